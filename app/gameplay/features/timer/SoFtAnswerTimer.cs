/*
 * The display of a question starts the countdown, the local player's answer pauses it, and the end
 * of the turn or a cancellation resets it. If it runs out first, it calls ValidateAnswer on the
 * local answer controller. Init creates the timer or reuses the last one, and Clear hides it and
 * removes the handlers.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Gives each question its answer time, at the end of which the selection, even an empty one, is the answer.</summary>
public sealed class SoFtAnswerTimer(
    Template<FtTimer> timerTemplate,
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    PlayerEventsRadio playerEventsRadio) : BaseSoFeature
{
    private readonly Template<FtTimer> _timerTemplate = timerTemplate;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;

    /// <summary>
    /// Reading goes through OrNull, so the ??= in Init also replaces a timer that no longer exists.
    /// </summary>
    public FtTimer? Timer { get => field.OrNull(); private set; }

    public override Task Init()
    {
        Timer ??= _timerTemplate.Create(_gameplayDataRadio.References.DisplayHandler.TitleContainer);
        Timer.Object.SetActive(true);
        _loopEventsRadio.TurnEnded += Cancel;
        _questionEventsRadio.QuestionDisplayed += StartTimer;
        _playerEventsRadio.LocalPlayerAnswered += PauseTimer;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        Timer?.Object.SetActive(false);
        _loopEventsRadio.TurnEnded -= Cancel;
        _questionEventsRadio.QuestionDisplayed -= StartTimer;
        _playerEventsRadio.LocalPlayerAnswered -= PauseTimer;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Also handles TurnEnded. It sets the time and duration to 0 and empties the gauge.
    /// </summary>
    public override void Cancel(GameplayDataRadio gameplayDataRadio) => Timer?.KillTimer();

    private void StartTimer(GameplayDataRadio data)
    {
        // Without a current question no countdown starts. Each start counts from 0, even after a
        // pause, because no start time is passed.
        if (data.Questions.CurrentQuestion is { } question)
            Timer?.StartTimer(question.AnswerTime, data.References.LocalAnswerController.ValidateAnswer);
    }

    /// <summary>
    /// The time stays where it stopped, so the gauge keeps showing what was left until the timer is
    /// killed or started again.
    /// </summary>
    private void PauseTimer(GameplayDataRadio data, int playerId, string[] answers) => Timer?.PauseTimer();
}
