using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class ExperienceData()
{
    /// <summary>The values are shared with the record, not copied.</summary>
    public ExperienceData(SaveExperienceData saveData) : this() => Experience = new ExperienceDataDictionary(saveData.Experience);

    public ExperienceDataDictionary Experience { get; } = [];
}
