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

        // The countdown of a cancelled game never starts, and the purchase must still be announced within that game.
        if (!timer.IsRunning)
            await Wait.Until(() => timer.IsRunning || GameplayData.Gameloop.IsCancelled, timer.Lifetime);
        if (timer.IsRunning)
            timer.ModifyTimer(SHARE_GIVEN_BACK * timer.Duration);
    }
}
