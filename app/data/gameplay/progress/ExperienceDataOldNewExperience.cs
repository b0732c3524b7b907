namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The experience of one theme before and after a game.</summary>
public readonly record struct ExperienceDataOldNewExperience(
    ExperienceDataValue OldExperience, ExperienceDataValue NewExperience);
