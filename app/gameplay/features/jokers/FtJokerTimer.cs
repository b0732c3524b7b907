namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Winds the countdown back by half. Bought before the countdown starts, it waits for it.</summary>
public sealed class FtJokerTimer(string id, JokerContext context, JokerParts parts, SoFtAnswerTimer timerFeature)
    : BaseFtJoker(id, context, parts)
{
    private const float SHARE_GIVEN_BACK = 0.5f;

    private readonly SoFtAnswerTimer _timerFeature = timerFeature;

    protected override async Task UseJoker()
    {
        if (_timerFeature.Timer is not { } timer)
            return;
        if (!timer.IsTimerRunning)
            await Wait.Until(() => timer.IsTimerRunning || !timer.Exists());
        timer.OrNull()?.ModifyTimer(SHARE_GIVEN_BACK * timer.Duration);
    }
}
