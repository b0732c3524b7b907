/*
 * Plays training games from the menu through a TestGame, which stands in for the player and gives
 * access to the running game, its host and its save folder. Answer is the common step: it waits
 * for a question, answers it, notes the result in _given and compares that record with the files
 * on disk. Because _given grows over the whole test, it also tells later games which questions
 * were already asked. The second test answers everything correctly while a check on every frame
 * looks for loading signs and unrendered formulas.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Gameplay;

namespace Orvane.Tests.Journeys;

public sealed class TrainingJourney : IDisposable
{
    private const string UNIT = "chimie-l1-2-solutions";

    private readonly TestGame _game = TestGame.StartInMenu();
    /// <summary>
    /// Question id to latest result. xUnit builds a new instance for each test case, so the record
    /// starts empty with a fresh game.
    /// </summary>
    private readonly Dictionary<string, bool> _given = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Three_games_in_one_run_with_the_progress_saved_after_each_answer()
    {
        var events = Quiz.RecordEvents();
        _game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        _game.StartTraining();
        _game.Player.WaitFor("Acides et bases");

        // A wrong answer, then a second try left empty: the question is missed.
        var missed = _game.WaitForQuestion();
        _game.Tap("Zoom question");
        WaitForZoom(missed.InitialText);
        Answer(isRight: false);
        // Validating with nothing selected asks for confirmation: the first request is backed out
        // of, the second confirmed, which covers both ways out of that dialog.
        _game.Tap("Réessayer", "Valider", "Revenir à la question", "Valider", "Valider quand même");
        _game.WaitForCorrection();
        Assert.Contains(_game.Tiles, tile => tile.State == AnswerDisplayState.Missing);
        _game.Tap("Continuer");

        // A second try that succeeds, then eight right answers, reading whatever is offered.
        Answer(isRight: false);
        _game.GoOn();
        var (feedbacksRead, sourcesRead) = (0, 0);
        // The loop starts at 2 because the missed question was turn 1. Turn 2 is the retry of the
        // question just failed, so nine right answers bring the counter to 10/10 and the score to
        // 9/10.
        for (var turn = 2; turn <= 10; turn++)
        {
            Answer(isRight: true);
            Assert.True(_game.Player.Sees($"{turn}/10"));
            _game.Player.WaitFor("Explication");
            feedbacksRead += ReadAnswerFeedback();
            sourcesRead += ReadSources();
            _game.GoOn();
        }

        _game.Player.WaitFor("9/10");
        // Twelve validations but ten entries: the retry on turn 2 replaces its own false, and the
        // empty second try goes through Tap and is never recorded.
        Assert.Equal(10, _given.Count);
        // Feedback and sources are optional on a single question, so only the totals are checked:
        // zero would mean that the readers had nothing to test in the whole game.
        Assert.All([feedbacksRead, sourcesRead], count => Assert.NotEqual(0, count));

        // The second game starts with the missed question, and is abandoned during its correction: after the answer, before
        // its score and its feedback, none of which come afterwards either.
        _game.Replay();
        Assert.Equal(missed, _game.WaitForQuestion());
        // Cleared once the question is up, so that the list compared below holds only what follows
        // the answer.
        events.Clear();
        Answer(isRight: true);
        _game.Tap("Leave game", "Reprendre");
        _game.CancelGame();
        _game.Player.WaitFor("Rejouer");
        Assert.Equal(["AllPlayersAnswered", "GameCancelled", "GlobalFeedbackClosed", "GameEnded"], events);
        Assert.True(_game.Player.Sees("1/1"));

        // The third goes on with the new questions, and every event still comes once.
        _game.Replay();
        // Relies on _given holding the ten questions of the first game, the replayed one included.
        Assert.DoesNotContain(_game.WaitForQuestion().Id, _given.Keys);
        events.Clear();
        Answer(isRight: true);
        _game.Player.WaitFor("Explication");
        Assert.Equal(1, _game.Gameplay.Questions.NewCorrectAnswers);
        _game.GoOn();
        _game.WaitForQuestion();
        // Fails as soon as one event name was recorded twice between the answer and the next
        // question, which is what handlers left over from the two earlier games would cause.
        Assert.Equal(events.Distinct(), events);
        _game.CancelGame();
        _game.LeaveToMenu();
    }

    [Theory]
    [InlineData("solutions-1-acides")]
    [InlineData("mecanique-1-newton")]
    public void A_player_who_never_pauses_sees_neither_a_wait_nor_a_blank(string chapter)
    {
        _game.PlayChapters(Modes.Current.Training, chapter);
        // Inactive objects are included so that the group is found even while hidden, and Single
        // requires exactly one of that name.
        var indicator = _game.Runtime.Scenes.FindAll<FadeGroup>(includeInactive: true)
            .Single(group => group.Object.Name == "Loading");
        var board = _game.Gameplay.References.DisplayHandler.BaseContainer;
        // Attached after the chapters have started, so the checks cover the frames of play and not
        // the initial loading.
        _game.Host.FrameEnded += () =>
        {
            Assert.Equal(0, indicator.Alpha);
            Assert.All(board.FindAllBelow<BaseQuizLaTexDisplay>(), display =>
                Assert.All(display.Object.FindAllBelow<Image>().Where(image => image.Object.Parent?.Name == "Content"), image =>
                    Assert.NotNull(image.Picture)));
            // LaTeX commands begin with a backslash, so one in a label means that source text
            // reached the screen unrendered.
            Assert.DoesNotContain(board.FindAllBelow<Label>(), label => label.Text.Contains('\\'));
        };

        do
        {
            _game.AnswerCorrectly();
            _game.GoOn();
            // Lets the host move on before the condition reads IsGameRunning, which the last GoOn
            // may be about to change.
            _game.Host.Step(2);
        }
        while (_game.Gameplay.Gameloop.IsGameRunning);
        Assert.Equal(_game.Gameplay.Gameloop.TurnCount, _game.Gameplay.Players.Local.Score);
    }

    private void Answer(bool isRight)
    {
        var question = _game.WaitForQuestion();
        _game.Answer(isRight ? question.CorrectAnswers : [question.FalseAnswers[0]]);
        // Assigned by index rather than added, because a retried or replayed question comes back
        // under the same id.
        _given[question.Id] = isRight;

        // Read back from disk rather than from memory, which proves that the save took place at
        // this answer. Both sides are sorted by key as dictionaries promise no order, and a
        // missing or surplus entry fails too.
        var completion = _game.Host.Run(SaveCompletionData.LoadFromDisk("Training", UNIT)).Completion;
        Assert.Equal(_given.OrderBy(entry => entry.Key), completion.OrderBy(entry => entry.Key));
        var level = _game.Host.Run(SaveDifficultyData.LoadFromDisk("Training", Radios.Current.ActivePlaylist.GetProgressId()));
        Assert.Equal(((SoQuestionHostWithDifficulty)Modes.Current.Training.QuestionHost).Difficulty, level.Difficulty);
    }

    private int ReadAnswerFeedback()
    {
        // Takes the first tile that offers feedback, and returns 0 when there is none so that the
        // caller can add up the results.
        if (_game.Tiles.FirstOrDefault(tile => _game.Player.CanTap("Answer feedback", tile)) is not { } explained)
            return 0;
        _game.Player.Tap("Answer feedback", explained);
        WaitForZoom(explained.Answer.GlobalFeedbackText);
        return 1;
    }

    private int ReadSources()
    {
        // The list pattern fails alike for no current question, null sources and an empty list;
        // otherwise it binds the first source.
        if (_game.Gameplay.Questions.CurrentQuestion?.Sources is not [var source, ..])
            return 0;
        _game.Tap("Sources");
        _game.Player.WaitFor(source.Text);
        Assert.False(_game.Player.Sees("Explication"));
        _game.Tap("Close sources");
        Assert.True(_game.Player.Sees("Explication"));
        return 1;
    }

    private void WaitForZoom(AtomMetaData atom)
    {
        // The zoomed text can differ from the one in the question, so the expected value is asked
        // for with zoom on. The zoom must already have been opened, and it is closed here.
        var text = atom.TextTexture.GetContent(zoom: true).Text;
        _game.Host.RunUntil(
            () => _game.Runtime.Scenes.FindAll<QuizLaTexZoomDisplay>().Any(window => window.Display.ShownText() == text));
        _game.Tap("Fermer");
    }
}
