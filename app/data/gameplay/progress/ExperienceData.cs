namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class ExperienceData()
{
    public ExperienceDataDictionary Experience { get; } = [];
}
