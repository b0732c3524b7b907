/*
 * Shows the game's rewards as a set of experience bars, taken from a pool. Show asks the
 * experience feature for old and new values, looks up the themes in the active playlist and starts
 * a bar for each discipline or course unit. Hide returns the bars to the idle queue, from which
 * the next Show takes them before creating more. Call Hide between two Shows, or the second adds
 * its bars to those already there.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>A bar for each discipline and course unit that the game has touched.</summary>
public sealed class ExperienceDisplay(
    SoFtExperience experienceFeature,
    ActivePlaylistRadio activePlaylist,
    Template<ExperienceBar> experienceBarTemplate,
    SceneObject container) : Component
{
    private readonly SoFtExperience _experienceFeature = experienceFeature;
    private readonly ActivePlaylistRadio _activePlaylist = activePlaylist;
    private readonly Template<ExperienceBar> _experienceBarTemplate = experienceBarTemplate;
    private readonly SceneObject _container = container;
    private readonly Queue<ExperienceBar> _disabledExperienceBars = [];
    private readonly Queue<ExperienceBar> _enabledExperienceBars = [];

    public async Task Show()
    {
        foreach (var (id, reward) in await _experienceFeature.GetRewardExperience())
        {
            // A theme absent from the playlist is logged and skipped, and the others still get
            // their bars.
            if (!_activePlaylist.TryGetTheme(id, out var theme))
                Log.Error($"Missing Theme {id} in active playlist");
            else if (theme.Type is ThemeType.Discipline or ThemeType.Ue)
                GetExperienceBar().Show(theme, reward.OldExperience, reward.NewExperience).Forget();
        }
    }

    public void Hide()
    {
        while (_enabledExperienceBars.TryDequeue(out var bar))
            _disabledExperienceBars.Enqueue(bar.Inactive());
    }

    private ExperienceBar GetExperienceBar()
    {
        var bar = _disabledExperienceBars.TryDequeue(out var idle) ? idle : _experienceBarTemplate.Create(_container);
        _enabledExperienceBars.Enqueue(bar);
        bar.Object.SetActive(true);
        return bar;
    }
}
