/*
 * Enabling the bar looks up the playlist's theme under the tutorial's id and passes it to Show,
 * which draws the empty bar and then queues one fill.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>Plays a first level for the tutorial's unit each time it is enabled. No real experience is read or given.</summary>
public sealed class ExperienceBarTutorial(
    ExperienceBarParts parts, ActivePlaylistRadio activePlaylistRadio, TutorialDataContextRadio tutorialContextDataRadio)
    : ExperienceBar(parts)
{
    public const string ZERO = "0";
    public const string ONE = "1";

    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly TutorialDataContextRadio _tutorialContextDataRadio = tutorialContextDataRadio;

    /// <summary>
    /// Both experience values are ignored, which is why OnEnabled can pass null for them.
    /// </summary>
    public override async Task Show(BaseThemeData theme, ExperienceDataValue? oldExp, ExperienceDataValue? newExp)
    {
        await ShowInitialization(theme);
        Parts.LevelLabel.Text = ZERO;
        // The sequence is not awaited, so Show completes before the fill ends. The label turns
        // from 0 to 1 only once the fill is done, because ReachLevel is chained after it.
        NewGainSequence().Then(Fill(1, NEW_EXP_FULL_FILL, UiClip.ExperienceFill)).ThenCall(() => ReachLevel(ONE));
    }

    protected override void OnEnabled() =>
        Show(_activePlaylistRadio[_tutorialContextDataRadio.TutorialId], oldExp: null, newExp: null).Forget();
}
