namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The experience of one theme. Its two fields are keys of the experience file.</summary>
public sealed class ExperienceDataValue(int level, int experiencePoint)
{
    public const int LEVEL_THRESHOLD_DISCIPLINE = 200;
    public const int LEVEL_THRESHOLD_YEAR = 100;
    public const int LEVEL_THRESHOLD_UE = 50;
    public const int LEVEL_THRESHOLD_CHAPTER = 25;
    public const float LEVEL_THRESHOLD_MULTIPLIER = 1.05f;

    public int Level = level;

    /// <summary>Gathered towards the next level.</summary>
    public int ExperiencePoint = experiencePoint;

    /// <summary>The experience of a theme never played.</summary>
    public ExperienceDataValue() : this(level: 1, experiencePoint: 0) { }

    public ExperienceDataValue(ExperienceDataValue other) : this(other.Level, other.ExperiencePoint) { }

    /// <summary>The points needed to leave that level. Single precision is part of the rule: doubles round differently.</summary>
    public static int GetLevelThreshold(ThemeType type, int currentLevel) =>
        (int)MathF.Ceiling(MathF.Pow(LEVEL_THRESHOLD_MULTIPLIER, currentLevel) * GetBaseLevelThreshold(type));

    public static int GetBaseLevelThreshold(ThemeType type) => type switch
    {
        ThemeType.Discipline => LEVEL_THRESHOLD_DISCIPLINE,
        ThemeType.Year => LEVEL_THRESHOLD_YEAR,
        ThemeType.Ue => LEVEL_THRESHOLD_UE,
        ThemeType.Chapter => LEVEL_THRESHOLD_CHAPTER,
        _ => 0,
    };
}
