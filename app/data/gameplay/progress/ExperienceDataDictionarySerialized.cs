using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Experience by theme id, as the experience file holds it.</summary>
public sealed class ExperienceDataDictionarySerialized : SerializableDictionary<string, ExperienceDataValue>
{
    public ExperienceDataDictionarySerialized() { }

    public ExperienceDataDictionarySerialized(IDictionary<string, ExperienceDataValue> dict) : base(dict) { }
}
