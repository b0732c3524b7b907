/*
 * Checks the reading time that xAPI statements report for question feedback. The test plays a
 * chapter to two questions with feedback, leaves the first before its explanation shows, and keeps
 * the second open for five seconds. It then lets the sender's delay pass and reads back what
 * reached the server. Reading turns the reported time into a whole number that can be compared.
 */
using System.Globalization;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Modules;
using Orvane.XAPI;

namespace Orvane.Tests.Journeys;

public sealed class FeedbackReadingJourney : IDisposable
{
    private const string EXPLANATION = "Explication";

    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_feedback_that_the_turn_ended_before_showing_has_no_start_and_was_read_for_no_time()
    {
        _game.EnterMenu();
        _game.Host.Advance(20);
        _game.PlayChapters(Modes.Current.Training, "solutions-1-acides");

        var unread = AnswerAQuestionWithFeedback();
        Assert.False(_game.Player.Sees(EXPLANATION));
        _game.GoOn();

        var read = AnswerAQuestionWithFeedback();
        _game.Player.WaitFor(EXPLANATION);
        _game.Host.Advance(5);
        _game.GoOn();
        // Goes one second past the sender's limit, so that the statements have reached the server
        // before they are read below.
        _game.Host.Advance(StatementSender.MAX_TIME_SEND_DATA + 1);

        var feedbacks = _game.Server.Statements.Select(stored => new SeenStatement(stored.Statement))
            .Where(statement => statement.Deed.EndsWith("GLOBAL_FEEDBACK", StringComparison.Ordinal))
            .Select(statement => (statement.Deed, statement["questionId"], Reading(statement)))
            .ToList();
        // The skipped feedback gives an END of 0 with no START before it. The cast in Reading
        // drops fractions, so 5.02 seconds would still count as 5.
        Assert.Equal(
            [("END GLOBAL_FEEDBACK", $"{unread}", 0), ("START GLOBAL_FEEDBACK", $"{read}", -1), ("END GLOBAL_FEEDBACK", $"{read}", 5)],
            feedbacks);
    }

    /// <summary>In whole seconds, or -1 for none.</summary>
    private static int Reading(SeenStatement statement) =>
        statement.Deed.StartsWith("END", StringComparison.Ordinal)
            ? (int)double.Parse(statement["timeReading"], CultureInfo.InvariantCulture)
            : -1;

    /// <summary>Answers the questions that have none, and stops at the verdict of the first that has one.</summary>
    private string AnswerAQuestionWithFeedback()
    {
        // Ends just at a question with feedback, so the chapter must hold at least two for this
        // test.
        while (true)
        {
            var question = _game.WaitForQuestion();
            _game.Answer(question.CorrectAnswers);
            _game.WaitForCorrection();
            if (question.ContainsFeedback)
                return question.Id;
            _game.GoOn();
        }
    }
}
