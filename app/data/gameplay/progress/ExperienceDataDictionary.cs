/*
 * Maps theme ids to experience; the copying constructor shares the value objects, so changing one
 * shows in both.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Experience by theme id.</summary>
public sealed class ExperienceDataDictionary : Dictionary<string, ExperienceDataValue>
{
    public ExperienceDataDictionary() { }

    public ExperienceDataDictionary(IDictionary<string, ExperienceDataValue> dict) : base(dict) { }
}
