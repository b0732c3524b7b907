/*
 * Follows a game through the loop, question and player radios and sends a statement for nearly
 * every event it hears. Init attaches the handlers and Clear detaches the same ones. A handler
 * that concerns a question goes through RecordAboutQuestion, which takes the current question from
 * the event's data and drops the event if there is none. The start and the end of a game need no
 * question and go through Record alone. The themes are not in the events, so they are read from
 * the active playlist when the statement is built.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>Records a game as it goes: its questions, the answers that are ticked, and the feedbacks that are read.</summary>
public sealed partial class SoAnalyticsCoreGameplay(
    LoopEventsRadio loopEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    ActivePlaylistRadio activePlaylistRadio) : BaseSoAnalytics
{
    /// <summary>
    /// The game's events bring no theme type, so its start and its end both send this.
    /// </summary>
    private const string NO_THEME_TYPE = "";

    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;

    /// <summary>
    /// Read anew for each statement, and inside the guarded action. The end of a game therefore
    /// reports the themes active at that moment, not those noted at its start.
    /// </summary>
    private string[] ThemeIds => _activePlaylistRadio.GetActiveThemeIds();
    private string[] ThemeNames => _activePlaylistRadio.GetActiveActiveNames();

    /// <summary>
    /// Each += adds one more call, so a second Init without a Clear between them would send every
    /// statement twice.
    /// </summary>
    public override void Init()
    {
        _loopEventsRadio.GameStarted += OnGameStarted;
        _loopEventsRadio.GameCancelled += OnGameCancelled;
        _loopEventsRadio.GameEnded += OnGameEnded;
        _questionEventsRadio.QuestionIntroduced += OnQuestionIntroduced;
        _playerEventsRadio.LocalPlayerAnswered += OnLocalPlayerAnswered;
        _playerEventsRadio.LocalAnswerSelected += OnLocalAnswerSelected;
        _loopEventsRadio.GlobalFeedbackOpened += OnGlobalFeedbackOpened;
        _loopEventsRadio.GlobalFeedbackClosed += OnGlobalFeedbackClosed;
        _loopEventsRadio.AnswerFeedbackOpened += OnAnswerFeedbackOpened;
        _loopEventsRadio.AnswerFeedbackClosed += OnAnswerFeedbackClosed;
    }

    /// <summary>
    /// Must name each handler that Init attaches. One left out would go on recording after the
    /// scene, and would be attached a second time by the next Init.
    /// </summary>
    public override void Clear()
    {
        _loopEventsRadio.GameStarted -= OnGameStarted;
        _loopEventsRadio.GameCancelled -= OnGameCancelled;
        _loopEventsRadio.GameEnded -= OnGameEnded;
        _questionEventsRadio.QuestionIntroduced -= OnQuestionIntroduced;
        _playerEventsRadio.LocalPlayerAnswered -= OnLocalPlayerAnswered;
        _playerEventsRadio.LocalAnswerSelected -= OnLocalAnswerSelected;
        _loopEventsRadio.GlobalFeedbackOpened -= OnGlobalFeedbackOpened;
        _loopEventsRadio.GlobalFeedbackClosed -= OnGlobalFeedbackClosed;
        _loopEventsRadio.AnswerFeedbackOpened -= OnAnswerFeedbackOpened;
        _loopEventsRadio.AnswerFeedbackClosed -= OnAnswerFeedbackClosed;
    }

    private void OnGameStarted(GameplayDataRadio data) =>
        Record(() => StartGameMode(NO_ROOM, ThemeIds, ThemeNames, NO_THEME_TYPE, data.References.Mode.ModeId));

    /// <summary>A cancellation has no statement of its own: the game's end follows it.</summary>
    private void OnGameCancelled(GameplayDataRadio data) { }

    /// <summary>
    /// The mode works out the result from the game's data inside the guarded action, so if that
    /// fails the statement is lost but the code that ended the game goes on.
    /// </summary>
    private void OnGameEnded(GameplayDataRadio data) => Record(() => EndGameMode(
        NO_ROOM, ThemeIds, ThemeNames, NO_THEME_TYPE, data.References.Mode.ModeId, data.References.Mode.Result(data)));

    private void OnQuestionIntroduced(GameplayDataRadio data) =>
        RecordAboutQuestion(data, question => StartQuestion(NO_ROOM, question));

    /// <summary>
    /// The player id is left out, as the event concerns the local player only. The time is read
    /// from the game's data, not brought by the event.
    /// </summary>
    private void OnLocalPlayerAnswered(GameplayDataRadio data, int playerId, string[] answerIds) =>
        RecordAboutQuestion(data, question => EndQuestion(NO_ROOM, question, answerIds, data.Questions.TimeSinceStartQuestion));

    /// <summary>
    /// Reports the one answer that changed and not the whole selection: ticking b while a is ticked
    /// sends SELECT for b, and answerIds is not passed on.
    /// </summary>
    private void OnLocalAnswerSelected(GameplayDataRadio data, int playerId, string[] answerIds, string answerId, bool select) =>
        RecordAboutQuestion(data, question =>
        {
            // True stands for a tick and false for its removal. Both carry the time since the
            // question started.
            if (select)
                SelectAnswer(NO_ROOM, question.Id, answerId, data.Questions.TimeSinceStartQuestion);
            else
                UnselectAnswer(NO_ROOM, question.Id, answerId, data.Questions.TimeSinceStartQuestion);
        });

    private void OnGlobalFeedbackOpened(GameplayDataRadio data) =>
        RecordAboutQuestion(data, question => OpenGlobalFeedback(NO_ROOM, question.Id));

    /// <summary>
    /// The question is looked up again at the closing, so it must still be the current one then, or
    /// the statement is dropped or names another question.
    /// </summary>
    private void OnGlobalFeedbackClosed(GameplayDataRadio data, float timeReading) =>
        RecordAboutQuestion(data, question => CloseGlobalFeedback(NO_ROOM, question.Id, timeReading));

    private void OnAnswerFeedbackOpened(GameplayDataRadio data, string answerId) =>
        RecordAboutQuestion(data, question => OpenAnswerFeedback(NO_ROOM, question.Id, answerId));

    /// <summary>
    /// The answer's id comes with the event at the opening and again at the closing, so nothing has
    /// to be remembered between the two.
    /// </summary>
    private void OnAnswerFeedbackClosed(GameplayDataRadio data, string answerId, float timeReading) =>
        RecordAboutQuestion(data, question => CloseAnswerFeedback(NO_ROOM, question.Id, answerId, timeReading));
}
