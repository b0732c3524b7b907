/*
 * Plays complete games through the interface and checks the order of the loop's events, the score
 * and lives, and what happens on a cancel or a failure. Each test starts from the menu, launches a
 * mode with PlayQuestions, and acts as a player would by answering, going on, cancelling or
 * tapping. The events of the game gather in one shared list, which a test clears when only the
 * later ones matter. Features and turns that stall or throw stand in for trouble at a chosen
 * moment.
 */
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.GameplayStates;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class GameLoopTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();
    /// <summary>
    /// Recording begins before a game is launched, so the list holds its events from the first one
    /// on.
    /// </summary>
    private readonly List<string> _events = Quiz.RecordEvents();

    private PlayerData Local => _game.Gameplay.Players.Local;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_turn_announces_score_and_lives_before_the_feedback_and_the_last_life_ends_the_game()
    {
        // With two tries and one life, the first wrong answer only brings the question back. The
        // second takes the life, and the game ends before q2 is asked.
        var mode = Quiz.Mode(tries: 2, lives: 1);
        _game.PlayQuestions(mode, Quiz.Question("q1"), Quiz.Question("q2"));
        _game.AnswerWrongly();
        _game.GoOn();
        _game.AnswerWrongly();
        // The next press is meant for the global feedback, so the test waits until that is open.
        _game.Host.RunUntil(() => _events.Contains("GlobalFeedbackOpened"));
        _game.GoOn();
        _game.Player.WaitFor("0/1");

        Assert.Equal(
            [
                "GameInitialized", "GameStarted", "GameIntroduced", "TurnStarted", "QuestionIntroduced", "QuestionDisplayed",
                "AllPlayersAnswered", "Score 0 0", "FeedbackIntroduced", "QuestionRetried", "QuestionDisplayed",
                "AllPlayersAnswered", "Score 0 0", "Lives 0 -1", "FeedbackIntroduced", "FeedbackDisplayed",
                "GlobalFeedbackOpened", "TurnEnded", "GlobalFeedbackClosed", "GameEnded",
            ],
            _events);
        // One question was answered, none rightly, out of the two in the playlist.
        Assert.Equal("answers: 0/1; total questions: 2", mode.Result(_game.Gameplay));
    }

    [Fact]
    public void The_combo_survives_a_retry_and_is_lost_with_the_last_try()
    {
        _game.PlayQuestions(Quiz.Mode(tries: 2, extras: Features.Current.Combo), [.. "123".Select(n => Quiz.Question($"q{n}"))]);
        // The five answers cover three questions: q1 is right at once, q2 on its second try, and
        // q3 is missed twice. A miss with a try left keeps the combo, so q2 still raises it to 2;
        // the second miss on q3 resets it and leaves the score.
        foreach (var (isRight, score, combo) in new[] { (true, 1, 1), (false, 1, 1), (true, 2, 2), (false, 2, 2), (false, 2, 0) })
        {
            _game.Answer(isRight ? "a" : "b");
            _game.WaitForCorrection();
            Assert.Equal((score, combo), (Local.Score, Local.Combo));
            // At zero, no number may be shown, so the text is expected to be null.
            Assert.Equal(
                combo == 0 ? null : $"{combo}", _game.Player.FindAll("Combo").FirstOrDefault()?.Get<FtLabel>()?.Label.Text);
            _game.GoOn();
        }
    }

    [Fact]
    public void A_cancel_during_the_correction_costs_no_life_and_shows_no_feedback()
    {
        _game.PlayQuestions(Quiz.Mode(lives: 3), Quiz.Question());
        _game.AnswerWrongly();
        // Drops what the answer has already raised, so that the list shows only what follows the
        // cancel.
        _events.Clear();
        _game.CancelGame();
        // Leaves time for a correction still pending to take a life or open the feedback, if the
        // cancel had not stopped it.
        _game.Host.Advance(6);

        Assert.Equal(["GameCancelled", "GlobalFeedbackClosed", "GameEnded"], _events);
        Assert.Equal(3, Local.HealthPoints);
        _game.Replay();
        // The answer given in the cancelled game must not count as one in the new game.
        Assert.False(Local.HasAnswered);
    }

    /// <summary>
    /// With one try the turn would end, and with two the question would be asked again. Neither
    /// TurnEnded nor QuestionRetried may appear once the cancel is in.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_turn_ended_as_the_game_is_cancelled_is_neither_ended_nor_asked_again(int tries)
    {
        _game.PlayQuestions(Quiz.Mode(tries: tries), Quiz.Question());
        _game.AnswerWrongly();
        _game.WaitForCorrection();
        // Opens the dialog whose quit button is clicked below. This takes frames, so it is done
        // before the two clicks that must share one.
        _game.Tap(TurnWidgets.CancelButton.Name);
        _events.Clear();

        // In one frame, so that the cancel comes while the end of the turn waits for the next question to be ready.
        _game.Player.FindAll(TurnWidgets.EndTurnButton.Name).Single().FindBelow<Button>()?.Click();
        _game.Player.FindAll(GameplayStrings.Quit.French).Single().FindAbove<Button>()?.Click();
        _game.Player.WaitFor("Rejouer");

        Assert.Equal(["GameCancelled", "GlobalFeedbackClosed", "GameEnded"], _events);
    }

    [Fact]
    public void A_game_cancelled_while_it_initialises_ends_once()
    {
        // This task never completes, so the game stays in its initialisation until it is
        // cancelled.
        var stalled = new ProbeFeature(() => new TaskCompletionSource().Task);
        _game.PlayQuestions(Quiz.Mode(extras: stalled), Quiz.Question());
        _game.CancelGame();
        _game.LeaveToMenu();

        // The initialisation still closes with its event after the cancel, but GameStarted does
        // not follow.
        Assert.Equal(["GameCancelled", "GameInitialized", "GameEnded"], _events);
        Assert.True(_game.Host.HasLogged("PlayStateLoop - Game Canceled"));

        // Once cleared, a feature no longer hears of the cancellation of other modes' games.
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question());
        _game.CancelGame();
        // The second game's cancel adds nothing, so Cancel appears once.
        Assert.Equal(["Init", "Cancel", "Clear"], stalled.Calls);
    }

    [Fact]
    public void A_damaged_save_is_reported_left_untouched_and_does_not_spoil_the_next_game()
    {
        // Saving a valid file first gives the right name and folder, and its content is then
        // replaced with text that cannot be read.
        new SaveCompletionData().SaveToDisk("Training", "unit");
        var file = Directory.GetFiles(_game.Folders.Saves, "unit.*", SearchOption.AllDirectories).Single();
        File.WriteAllText(file, "{ not a save");

        _game.PlayQuestions(Modes.Current.Training, Quiz.Question());
        LeaveAfterFailure("Ta progression", isFaultOfTheGame: false);
        Assert.Equal("{ not a save", File.ReadAllText(file));
        // The save is read before GameInitialized is raised, so a failure there leaves no event at
        // all.
        Assert.Empty(_events);

        // With the file gone, the same mode has to start afresh, with nothing left over from the
        // failure.
        File.Delete(file);
        _game.PlayQuestions(Modes.Current.Training, Quiz.Question());
        _game.AnswerCorrectly();
        _game.GoOn();
        _game.Player.WaitFor("Rejouer");
    }

    [Fact]
    public void A_feature_that_fails_to_start_is_reported_even_if_another_waits_for_it()
    {
        var broken = new ProbeFeature(() => throw new IOException());
        // This one would never finish, so waiting for every feature to complete would hide the
        // other's failure for ever.
        var dependent = new ProbeFeature(() => new TaskCompletionSource().Task);
        _game.PlayQuestions(Quiz.Mode(extras: [broken, dependent]), Quiz.Question());

        LeaveAfterFailure("Ce mode n'a pas pu démarrer", isFaultOfTheGame: false);
        // Both are cleared, including the one still waiting, and neither is told of a cancel.
        Assert.All([broken, dependent], feature => Assert.Equal(["Init", "Clear"], feature.Calls));
    }

    [Fact]
    public void An_error_in_the_loop_leaves_a_way_out()
    {
        _game.PlayQuestions(Quiz.Mode(turn: new BrokenTurn()), Quiz.Question());
        LeaveAfterFailure("La question suivante");
        Assert.False(_game.Gameplay.Gameloop.IsGameRunning);
        // Outside a game there is no level to give, so reading it has to throw instead of
        // returning a number.
        Assert.Throws<InvalidOperationException>(
            () => ((SoQuestionHostWithDifficulty)Modes.Current.Training.QuestionHost).Difficulty);
    }

    /// <summary>
    /// The row without values gives an empty playlist. The other holds only 0 and 13, difficulties
    /// that no usual draw asks for but that must still be played, in that order.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(0, 13)]
    public void A_playlist_with_no_usual_question_is_played_to_its_end(params int[] difficulties)
    {
        _game.PlayQuestions(
            Modes.Current.Training, [.. difficulties.Select(level => Quiz.Question($"q{level}", difficulty: level))]);
        foreach (var level in difficulties)
        {
            Assert.Equal(level, _game.WaitForQuestion().Difficulty);
            _game.AnswerCorrectly();
            _game.GoOn();
        }

        _game.LeaveToMenu();
        // Each question was answered rightly once, so the score equals their number, which is 0
        // for the empty playlist.
        Assert.Equal(difficulties.Length, Local.Score);
    }

    [Fact]
    public void The_first_button_pressed_on_the_end_screen_is_the_only_one_that_counts()
    {
        _game.PlayQuestions(Quiz.Mode(), Quiz.Question());
        _game.CancelGame();
        _game.Player.WaitFor("Rejouer");
        List<string> loaded = [];
        // Added once the end screen is up, so that only scenes loaded by the buttons are noted.
        _game.Runtime.Scenes.Loaded += loaded.Add;

        // Both in one frame, as a quick double tap across the screen would be.
        var pointers = _game.Runtime.Stage.Pointers;
        foreach (var button in new[] { "Menu", "Rejouer" })
        {
            // No frame runs between the presses, so both buttons are still in place when the
            // second is touched.
            var spot = _game.Player.FindAll(button).Single().Box.WorldRect.Center;
            pointers.Down(Pointers.MOUSE, spot);
            pointers.Up(Pointers.MOUSE, spot);
        }

        _game.WaitForScene("Menu");
        // Leaves time for a second scene to load, in case the other button had counted too.
        _game.Host.Advance(2);
        Assert.Equal(["Menu"], loaded);
    }

    [Fact]
    public void Without_a_playlist_the_scene_starts_no_game()
    {
        _game.Runtime.Scenes.Load(SceneNames.GAMEPLAY);
        _game.Host.RunUntil(() => _game.Host.HasLogged("Game could not be launched, active playlist is null"));
        // The message alone does not show that the launch stopped, so another second is given for
        // events to appear.
        _game.Host.Advance(1);
        Assert.Empty(_events);
    }

    /// <param name="isFaultOfTheGame">Otherwise, the failure of a disk is logged as an error, not as an exception.</param>
    private void LeaveAfterFailure(string explanation, bool isFaultOfTheGame = true)
    {
        // Checks the path common to failed games: the explanation is on screen, the exceptions
        // match the kind of failure, and the button leads back to the menu without GameEnded being
        // raised.
        _game.Player.WaitFor(explanation);
        // Taking the exceptions also removes them from the host's record.
        Assert.Equal(isFaultOfTheGame ? 1 : 0, _game.Host.TakeExceptions().Count);
        _game.Tap("Retour au menu");
        _game.WaitForScene("Menu");
        Assert.DoesNotContain("GameEnded", _events);
    }

    private sealed class BrokenTurn : BaseSoStateNewTurn
    {
        /// <summary>
        /// Throws at the call itself, before there is a task to await.
        /// </summary>
        protected override Task DoTurn(GameplayDataRadio gameplayDataRadio) => throw new InvalidOperationException();
    }
}
