/*
 * Writes a theme's level and progress into a label and a fill image. The figures come from the
 * experience radio, while the theme type given at construction selects the threshold scale.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>The level and progress of one kind of theme, as a part of some view.</summary>
public sealed class SimpleExperienceBar(
    SceneObject experienceContainer, Label levelLabel, FillableVisual experienceImage, ThemeType type,
    ExperienceRadio experienceRadio)
{
    private readonly SceneObject _experienceContainer = experienceContainer;
    private readonly Label _levelLabel = levelLabel;
    private readonly FillableVisual _experienceImage = experienceImage;
    private readonly ThemeType _type = type;
    private readonly ExperienceRadio _experienceRadio = experienceRadio;

    public void SetExperience(IThemeIdentifiable theme)
    {
        var value = _experienceRadio.Value(theme);
        _levelLabel.Text = $"{_experienceRadio.LevelContractionText.Resolve()} {value.Level.ToStringCached()}";
        // The fill is the share of the current level's threshold: 50 points against 200 give 0.25.
        // The cast makes this a float division, so the fraction is kept.
        _experienceImage.FillAmount = (float)value.ExperiencePoint / ExperienceDataValue.GetLevelThreshold(_type, value.Level);
    }

    public void Show(bool show) => _experienceContainer.SetActive(show);
}
