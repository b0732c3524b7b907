/*
 * Builds the statements of a game and puts them on the waiting list. Each sending method pairs a
 * verb with an activity and takes its values from one of the Get methods, and AddAnalyticStatement
 * does the rest. The lists are nested: the end of something spreads the list of its start and
 * appends what is known only then, so a key added to a start list turns up in the end list too.
 * Nothing here catches a failure or checks for a question, because the event handlers call these
 * methods from inside Record or RecordAboutQuestion.
 */
using Orvane.Tavrenic.Data.Gameplay;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

// An answer's feedback is reported under the activity of the question's: the stores tell them apart by the answer's id.
public sealed partial class SoAnalyticsCoreGameplay
{
    private static void StartGameMode(
        string roomId, string[] themeIds, string[] themeNames, string themeTypeName, string gameModeId) =>
        AddAnalyticStatement(
            Verbs.START,
            Activities.GAMEMODE,
            GetStartGameModeExtensions(roomId, themeIds, themeNames, themeTypeName, gameModeId));

    private static void EndGameMode(
        string roomId, string[] themeIds, string[] themeNames, string themeTypeName, string gameModeId, string result) =>
        AddAnalyticStatement(
            Verbs.END,
            Activities.GAMEMODE,
            GetEndGameModeExtensions(roomId, themeIds, themeNames, themeTypeName, gameModeId, result));

    private static void StartQuestion(string roomId, QuestionData question) =>
        AddAnalyticStatement(Verbs.START, Activities.QUESTION, GetQuestionExtensions(roomId, question));

    /// <summary>
    /// Sent when the local player answers, so the end of a question means the answer given and not
    /// the moment the question leaves the screen.
    /// </summary>
    private static void EndQuestion(string roomId, QuestionData question, string[] answerIds, float seconds) =>
        AddAnalyticStatement(Verbs.END, Activities.QUESTION, GetEndQuestionExtensions(roomId, question, answerIds, seconds));

    private static void SelectAnswer(string roomId, string questionId, string answerId, float seconds) =>
        AddAnalyticStatement(Verbs.SELECT, Activities.ANSWER, GetAnswerExtensions(roomId, questionId, answerId, seconds));

    /// <summary>
    /// Takes the same values as SelectAnswer, so the verb alone tells a tick from its removal.
    /// </summary>
    private static void UnselectAnswer(string roomId, string questionId, string answerId, float seconds) =>
        AddAnalyticStatement(Verbs.UNSELECT, Activities.ANSWER, GetAnswerExtensions(roomId, questionId, answerId, seconds));

    private static void OpenGlobalFeedback(string roomId, string questionId) =>
        AddAnalyticStatement(Verbs.START, Activities.GLOBAL_FEEDBACK, GetOpenGlobalFeedbackExtensions(roomId, questionId));

    /// <summary>
    /// The seconds go out as timeReading, the time spent on the feedback, and not as the time since
    /// the question started.
    /// </summary>
    private static void CloseGlobalFeedback(string roomId, string questionId, float seconds) =>
        AddAnalyticStatement(
            Verbs.END, Activities.GLOBAL_FEEDBACK, GetCloseGlobalFeedbackExtensions(roomId, questionId, seconds));

    private static void OpenAnswerFeedback(string roomId, string questionId, string answerId) =>
        AddAnalyticStatement(
            Verbs.START, Activities.GLOBAL_FEEDBACK, GetOpenAnswerFeedbackExtensions(roomId, questionId, answerId));

    private static void CloseAnswerFeedback(string roomId, string questionId, string answerId, float seconds) =>
        AddAnalyticStatement(
            Verbs.END, Activities.GLOBAL_FEEDBACK, GetCloseAnswerFeedbackExtensions(roomId, questionId, answerId, seconds));

    /// <summary>
    /// Ids and names are two separate texts, each a JSON array: the ids a and b are sent as the
    /// single string ["a","b"], and an empty array as [].
    /// </summary>
    private static ExtensionValue[] GetStartGameModeExtensions(
        string roomId, string[] themeIds, string[] themeNames, string themeTypeName, string gameModeId) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.themeIds, ArrayText(themeIds)),
        (Extensions.themeNames, ArrayText(themeNames)),
        (Extensions.themeTypeName, themeTypeName),
        (Extensions.gameModeId, gameModeId),
    ];

    /// <summary>
    /// Holds the five values of the start followed by the result, six in all, so an end can be read
    /// without looking up its start.
    /// </summary>
    private static ExtensionValue[] GetEndGameModeExtensions(
        string roomId, string[] themeIds, string[] themeNames, string themeTypeName, string gameModeId, string result) =>
        [.. GetStartGameModeExtensions(roomId, themeIds, themeNames, themeTypeName, gameModeId), (Extensions.result, result)];

    /// <summary>
    /// Takes the whole question and not just its id, because the wrong and the right answers are
    /// read from it. Both lists go out already at the start.
    /// </summary>
    private static ExtensionValue[] GetQuestionExtensions(string roomId, QuestionData question) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.questionId, question.Id),
        (Extensions.falseAnswerIds, ArrayText(question.FalseAnswers)),
        (Extensions.correctAnswerIds, ArrayText(question.CorrectAnswers)),
    ];

    /// <summary>
    /// Adds the player's answers to the four values of the start. With correctAnswerIds ["a","c"]
    /// and answerIds ["a"] in one statement, a reader can see what was missed without a second
    /// lookup.
    /// </summary>
    private static ExtensionValue[] GetEndQuestionExtensions(
        string roomId, QuestionData question, string[] answerIds, float seconds) =>
    [
        .. GetQuestionExtensions(roomId, question),
        (Extensions.answerIds, ArrayText(answerIds)),
        (Extensions.timeSinceStartQuestion, seconds),
    ];

    /// <summary>
    /// Strings and numbers alike become JSON tokens through the implicit conversions of JToken, so
    /// the seconds stay a number and are not turned into text.
    /// </summary>
    private static ExtensionValue[] GetAnswerExtensions(string roomId, string questionId, string answerId, float seconds) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.questionId, questionId),
        (Extensions.answerId, answerId),
        (Extensions.timeSinceStartQuestion, seconds),
    ];

    /// <summary>
    /// The root of the other feedback lists: a key added here reaches all four kinds of feedback
    /// statement.
    /// </summary>
    private static ExtensionValue[] GetOpenGlobalFeedbackExtensions(string roomId, string questionId) =>
        [(Extensions.roomId, roomId), (Extensions.questionId, questionId)];

    private static ExtensionValue[] GetCloseGlobalFeedbackExtensions(string roomId, string questionId, float seconds) =>
        [.. GetOpenGlobalFeedbackExtensions(roomId, questionId), (Extensions.timeReading, seconds)];

    /// <summary>
    /// The answer's id has to stay in this list, as the verb and the activity are those of
    /// OpenGlobalFeedback.
    /// </summary>
    private static ExtensionValue[] GetOpenAnswerFeedbackExtensions(string roomId, string questionId, string answerId) =>
        [.. GetOpenGlobalFeedbackExtensions(roomId, questionId), (Extensions.answerId, answerId)];

    /// <summary>
    /// Built in three layers, which gives roomId, questionId, answerId and timeReading, in that
    /// order.
    /// </summary>
    private static ExtensionValue[] GetCloseAnswerFeedbackExtensions(
        string roomId, string questionId, string answerId, float seconds) =>
        [.. GetOpenAnswerFeedbackExtensions(roomId, questionId, answerId), (Extensions.timeReading, seconds)];
}
