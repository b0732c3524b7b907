using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The experience that the menus show.</summary>
public sealed class ExperienceRadio(LocalizedString levelContractionText)
{
    private readonly LocalizedString _levelContractionText = levelContractionText;
    private ExperienceData? _experience;

    /// <summary>The short word shown before a level number.</summary>
    public LocalizedString LevelContractionText => _levelContractionText;

    public void Set(ExperienceData experience) => _experience = experience;

    /// <summary>Level 1 with no points for a theme never played, and for every theme until the experience is loaded.</summary>
    public ExperienceDataValue Value(IThemeIdentifiable theme) =>
        _experience?.Experience.GetValueOrDefault(theme.GetId()) ?? new ExperienceDataValue();
}
