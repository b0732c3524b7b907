using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// Credits each right answer to its discipline, year, course unit and chapter, and saves at once. A value is replaced, never
/// changed, so those from before the game stay what they were.
/// </summary>
public sealed class SoFtExperience(GameplayDataRadio gameplayDataRadio, QuestionEventsRadio questionEventsRadio) : BaseSoFeature
{
    public const int DIFFICULTY_THRESHOLD_LOW = DifficultyBands.DIFFICULTY_THRESHOLD_LOW;
    public const int DIFFICULTY_THRESHOLD_HIGH = DifficultyBands.DIFFICULTY_THRESHOLD_HIGH;
    public const int BASE_EXP_LOW = 5;
    public const int BASE_EXP_MID = 10;
    public const int BASE_EXP_HIGH = 20;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private ExperienceData? _experience;
    private ExperienceData _oldExperience = new();

    public delegate void ExperienceEvent(string themeId, ExperienceDataValue oldExp, ExperienceDataValue newExp);

    /// <summary>Raised when the game is cleared, for each theme whose points within its level have changed.</summary>
    public event ExperienceEvent? ExperienceGained;

    public static int GetBaseExp(QuestionData questionData) =>
        DifficultyBands.Reward(questionData.Difficulty, BASE_EXP_LOW, BASE_EXP_MID, BASE_EXP_HIGH);

    public static int GetLevelThreshold(ThemeType type, int currentLevel) =>
        ExperienceDataValue.GetLevelThreshold(type, currentLevel);

    public override async Task Init()
    {
        _questionEventsRadio.FeedbackIntroduced += OnFeedbackIntroduced;
        _experience = new ExperienceData(await SaveExperienceData.LoadFromDisk(_gameplayDataRadio.Gameloop.GameToken));
        _oldExperience = new ExperienceData();
    }

    public override async Task Clear()
    {
        _questionEventsRadio.FeedbackIntroduced -= OnFeedbackIntroduced;
        var rewards = await GetRewardExperience();
        _experience = null;
        foreach (var (id, reward) in rewards)
        {
            if (reward.OldExperience.ExperiencePoint != reward.NewExperience.ExperiencePoint)
                ExperienceGained?.Invoke(id, reward.OldExperience, reward.NewExperience);
        }
    }

    /// <summary>None when the game is cancelled before the record is loaded.</summary>
    public async Task<ExperienceData?> Experience()
    {
        if (_experience == null)
            await Wait.Until(() => _experience != null || _gameplayDataRadio.Gameloop.IsCancelled);
        return _experience;
    }

    public async Task<ExperienceDataDictionary> GetExperience() => (await Experience())?.Experience ?? [];

    /// <summary>Every theme that the game has touched, even for no gain, in the order in which it first did.</summary>
    public async Task<ExperienceDataOldNewExperienceDictionary> GetRewardExperience()
    {
        var current = await GetExperience();
        return new ExperienceDataOldNewExperienceDictionary(_oldExperience.Experience
            .Where(old => current.ContainsKey(old.Key))
            .ToDictionary(old => old.Key, old => new ExperienceDataOldNewExperience(old.Value, current[old.Key])));
    }

    public Task ResetExperienceReward()
    {
        _oldExperience.Experience.Clear();
        return Experience();
    }

    /// <param name="combo">Counts this answer already, so the first of a run earns twice the base.</param>
    public async Task UpdateExp(QuestionData questionData, int combo, bool isCorrect)
    {
        var exp = isCorrect ? GetBaseExp(questionData) * (combo + 1) : 0;
        Stack<BaseThemeData> lineage = [];
        for (BaseThemeData? theme = questionData.Chapter; theme is not null; theme = theme.Parent)
            lineage.Push(theme);

        await Experience();
        foreach (var theme in lineage)
            UpdateExpByTheme(exp, theme.Id, theme.Type);
    }

    /// <summary>Does nothing while no experience is loaded.</summary>
    public void UpdateExpByTheme(int exp, string id, ThemeType type)
    {
        if (_experience?.Experience is not { } values)
            return;

        values.TryAdd(id, new ExperienceDataValue());
        _oldExperience.Experience.TryAdd(id, values[id]);
        if (exp == 0)
            return;

        var (level, total) = (values[id].Level, values[id].ExperiencePoint + exp);
        while (total >= GetLevelThreshold(type, level))
            total -= GetLevelThreshold(type, level++);
        values[id] = new ExperienceDataValue(level, total);
    }

    private void OnFeedbackIntroduced(GameplayDataRadio data)
    {
        if (data.Questions.CurrentQuestion is { } question)
            Credit(question, data.Players.Local.Combo, data.Players.Local.IsCorrect).ForgetReporting();
    }

    private async Task Credit(QuestionData question, int combo, bool isCorrect)
    {
        await UpdateExp(question, combo, isCorrect);
        if (isCorrect && _experience != null)
            await new SaveExperienceData(_experience).SaveToDiskAsync();
    }
}
