namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>What a game changed, by theme id.</summary>
public sealed class ExperienceDataOldNewExperienceDictionary(IDictionary<string, ExperienceDataOldNewExperience> dict)
    : Dictionary<string, ExperienceDataOldNewExperience>(dict);
