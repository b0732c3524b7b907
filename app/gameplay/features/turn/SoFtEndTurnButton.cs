/*
 * Feedback restarts a sequence that shows the button and moves the answers. A retry, the end of
 * the turn or Cancel rewinds it and hides the button. A click asks the controller to end the turn.
 * The button and the sequence are kept between games, and the sequence is built at the first
 * feedback that needs it.
 */
using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// The button that ends a turn, without which no mode gets past its first question. The answers slide down to uncover it.
/// </summary>
public sealed class SoFtEndTurnButton(
    Template<FtButton> buttonTemplate,
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    QuestionEventsRadio questionEventsRadio) : BaseSoFeature
{
    public const float SEQ_DURATION = 0.5f;

    private readonly Template<FtButton> _buttonTemplate = buttonTemplate;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private FtButton? _currentButton;
    private TweenSequence? _sequence;

    private GameplayDisplayHandler Display => _gameplayDataRadio.References.DisplayHandler;

    public override Task Init()
    {
        if (!_currentButton.Exists())
        {
            _currentButton = _buttonTemplate.Create(Display.BelowQuestionContainer).Inactive();
            var button = _currentButton.Button;
            // Attached only to a new button, so a reused one does not end the turn several times
            // for one click.
            button.Clicked += () => EndTurnByInput(button).Forget();
            // The old sequence moves the boxes it was built with. Dropping it makes the next
            // feedback build one from the current display.
            _sequence = null;
        }

        _questionEventsRadio.FeedbackIntroduced += StartSequence;
        _questionEventsRadio.QuestionRetried += PauseSequence;
        _loopEventsRadio.TurnEnded += PauseSequence;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _questionEventsRadio.FeedbackIntroduced -= StartSequence;
        _questionEventsRadio.QuestionRetried -= PauseSequence;
        _loopEventsRadio.TurnEnded -= PauseSequence;
        return Task.CompletedTask;
    }

    public override void Cancel(GameplayDataRadio gameplayDataRadio) => PauseSequence(gameplayDataRadio);

    private void StartSequence(GameplayDataRadio _) => (_sequence ??= BuildSequence()).Restart();

    private TweenSequence BuildSequence()
    {
        // The answers end with their lower corner at that of the area below them, and their top at
        // the bottom edge of the button's area. If that area spans 0.3 to 0.4 in height, the top
        // of the answers stops at 0.3.
        var (answers, buttonArea) = (Display.AnswerContainer.Box, Display.BelowQuestionContainer.Box);
        // The call runs at each restart and reads IsCancelled then, so feedback in a cancelled
        // game does not bring up the button. Kept lets one sequence be rewound and restarted turn
        // after turn.
        return new TweenSequence()
            .ThenCall(() => _currentButton?.Button.Object.SetActive(!_gameplayDataRadio.Gameloop.IsCancelled))
            .Alongside(answers.MoveAnchorMinTo(Display.BelowAnswerContainer.Box.AnchorMin, SEQ_DURATION))
            .Alongside(answers.MoveAnchorMaxTo(new Vector2(buttonArea.AnchorMax.X, buttonArea.AnchorMin.Y), SEQ_DURATION))
            .Kept();
    }

    /// <summary>Rewinding puts the answers back at once.</summary>
    private void PauseSequence(GameplayDataRadio _)
    {
        // There is no sequence before the first feedback. The button is hidden separately because
        // a call, not a movement, made it visible.
        _sequence?.Rewind();
        _currentButton?.Button.Object.SetActive(false);
    }

    private async Task EndTurnByInput(Button button)
    {
        // Blocks further clicks while the turn is ending, so that an impatient player does not ask
        // for it twice.
        button.Interactable = false;
        await _gameplayDataRadio.References.Controller.EndTurn();
        button.Interactable = true;
    }
}
