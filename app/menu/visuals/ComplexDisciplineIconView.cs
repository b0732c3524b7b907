using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>A discipline's icon with its level. The progress is a shade: white as a level starts, black when full.</summary>
public sealed class ComplexDisciplineIconView(
    Image icon, Visual internalBackground, SceneObject clearIndicator, FadeGroup canvasGroup, Visual externalBackground,
    Visual levelBackground, Label levelLabel, ExperienceRadio experienceRadio)
    : SimpleDisciplineIconView(icon, internalBackground, clearIndicator, canvasGroup)
{
    private readonly Visual _externalBackground = externalBackground;
    private readonly Visual _levelBackground = levelBackground;
    private readonly Label _levelLabel = levelLabel;
    private readonly ExperienceRadio _experienceRadio = experienceRadio;
    private IThemeIdentifiable? _theme;

    public override void ClearView()
    {
        base.ClearView();
        _levelLabel.Enabled = _levelBackground.Enabled = _externalBackground.Enabled = false;
        _externalBackground.Color = Color.White;
    }

    public override void FillView()
    {
        base.FillView();
        _levelLabel.Enabled = _levelBackground.Enabled = _externalBackground.Enabled = true;
    }

    public void SetExperience(IThemeIdentifiable theme)
    {
        _theme = theme;
        var value = _experienceRadio.Value(theme);
        var threshold = ExperienceDataValue.GetLevelThreshold(ThemeType.Discipline, value.Level);
        var shade = 1 - Math.Clamp((float)value.ExperiencePoint / threshold, 0, 1);
        _levelLabel.Text = value.Level.ToStringCached();
        _externalBackground.Color = new Color(shade, shade, shade);
    }

    // The catalog may fill a view, while the menu is still hidden, before the experience has been read.
    protected override void OnEnabled()
    {
        if (_theme != null)
            SetExperience(_theme);
    }
}
