/*
 * Holds the end screen back for a configurable delay, then lets the base class show it. Initialize
 * wires the replay button to Replay, which leaves for the scene that is already active, so the
 * same scene is started again.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>An end screen that leaves the character time for a last word, and offers to play again.</summary>
public class FtEndGameSinglePlayer(FadeGroup container, Button menuButton, Button replayButton) : FtEndGame(container, menuButton)
{
    private const float DEFAULT_DELAY_SECONDS = 2;

    private readonly Button _replayButton = replayButton;

    public float DelayBeforeAppearingInSec { get; init; } = DEFAULT_DELAY_SECONDS;

    public static void Replay(GameplayDataRadio gameplayDataRadio) => LeaveFor(Runtime.Scenes.ActiveName, gameplayDataRadio);

    public override void Initialize(GameplayDataRadio gameplayDataRadio)
    {
        base.Initialize(gameplayDataRadio);
        AddListener(gameplayDataRadio, _replayButton, () => Replay(gameplayDataRadio));
    }

    public override async Task Show()
    {
        // Rounded to whole milliseconds, so the default 2 seconds gives 2000; the wait is tied to
        // Lifetime.
        await Wait.Milliseconds((int)MathF.Round(DelayBeforeAppearingInSec * 1000), Lifetime);
        await base.Show();
    }
}
