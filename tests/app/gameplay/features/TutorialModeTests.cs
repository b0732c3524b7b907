/*
 * Checks how a tutorial's steps treat lives, cancellation and the end screen. Play builds a mode
 * from the given steps and end feature and starts it on two questions. Probe features record the
 * calls they receive, and each test compares those records after leaving for the menu, when the
 * clean-up has been done. The end screen test uses a hand-built template instead of probes, so
 * that it can make picture loading fail.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.Tutorial;
using Orvane.Tavrenic.Gameplay.Tutorial.Feature;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Gameplay;

public sealed class TutorialModeTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();
    private readonly SoTutorialEventsRadio _events = new();
    /// <summary>
    /// The three probes differ by where they are registered: _primed with the mode itself, _lasting
    /// among a step's NewFeatures and _passing among its StepFeatures.
    /// </summary>
    private readonly ProbeFeature _primed = new(), _lasting = new(), _passing = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_step_that_finds_no_life_left_ends_the_game_instead_of_repeating()
    {
        // The second step carries the probes but is not reached, as the wrong answer to q1 takes
        // the only life. Init and Clear still come in pair: a step's features are initialised with
        // the game, not when the step begins.
        Play(Features.Current.TrainingEnd, Step("q1"),
            new(_events, "q2") { NewFeatures = [_lasting], StepFeatures = [_passing] });
        _game.AnswerWrongly();
        _game.GoOn();
        _game.LeaveToMenu();

        Assert.All([_lasting, _passing], feature => Assert.Equal(["Init", "Clear"], feature.Calls));
    }

    [Fact]
    public void A_cancellation_reaches_the_features_that_last_and_not_those_of_one_step()
    {
        Play(Features.Current.TrainingEnd,
            new(_events, "q1") { NewFeatures = [_lasting] }, new(_events, "q2") { StepFeatures = [_passing] });
        _game.AnswerCorrectly();
        _game.GoOn();
        // Waits until the second step is under way, so that _passing belongs to the current step
        // when the cancellation comes and is still not told of it.
        _game.WaitForQuestion();
        _game.CancelGame();
        _game.LeaveToMenu();

        // The feature brought by the first step remains in play during the second, hence the
        // Cancel between its Init and Clear.
        Assert.Equal(["Init", "Cancel", "Clear"], _lasting.Calls);
        Assert.All([_primed, _passing], feature => Assert.Equal(["Init", "Clear"], feature.Calls));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_screen_shows_even_when_its_pictures_cannot_be_loaded(bool canLoadTheCharacter)
    {
        var radios = Radios.Current;
        var portrait = new Image().On("Portrait");
        // The template's factory runs when the feature needs its object, while the portrait is
        // created outside it so that the test can inspect its picture afterwards.
        var template = new Template<FtEndGame>("Tutorial end", () =>
        {
            var (menu, next) = (new Button().On("Way out"), new Button().On("Next"));
            var container = new FadeGroup().On("End", portrait, next, menu);
            return new FtEndGameTutorial(
                container, menu, next, new("Level"), new("Welcome"), [new("Nobody", CharacterState.Win, portrait)],
                radios.GameplayData, radios.LoopEvents).On(container);
        });
        Play(new SoFtEndGame(template, radios.LoopEvents, radios.GameplayData), Step("q1"));
        _game.AnswerCorrectly();
        // Replaces the default character with one that fails to load. This has to happen before
        // going on, because that brings up the end screen and its portrait.
        if (!canLoadTheCharacter)
            _game.Runtime.Assets.Register(CharacterData.DEFAULT_CHARACTER, () => throw new InvalidDataException());
        _game.GoOn();
        // The tap succeeds only if the end screen is shown and usable, with or without its
        // picture.
        _game.Tap("Way out");

        Assert.Equal(canLoadTheCharacter, portrait.Picture != null);
        // Exceptions are expected in both cases: even when the portrait gets a picture, asking for
        // the character "Nobody" leaves one behind.
        Assert.NotEmpty(_game.Host.TakeExceptions());
        _game.WaitForMenu();
    }

    private SoStateTutorialStep Step(string questionId) => new(_events, questionId);

    /// <summary>
    /// One life and one try per turn make a single wrong answer fatal, which the test about lives
    /// relies on.
    /// </summary>
    private void Play(SoFtEndGame end, params SoStateTutorialStep[] steps)
    {
        var (radios, features) = (Radios.Current, Features.Current);
        var mode = new SoModeTutorial(
            "Test", radios.LoopEvents, Modes.Current.Tutorial.QuestionHost, steps,
            [features.Canceller, features.EndTurnButton, end],
            [_primed], radios.GameplayData, triesPerTurn: 1, healthPoints: 1, showFeedback: false);
        _game.PlayQuestions(mode, Quiz.Questions(2));
    }
}
