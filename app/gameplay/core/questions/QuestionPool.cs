using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>Questions that remain to be chosen, by difficulty.</summary>
public sealed class QuestionPool
{
    /// <summary>The difficulties that authors are meant to use. Questions outside them are chosen last.</summary>
    public const int MU_MIN = 1;

    /// <inheritdoc cref="MU_MIN"/>
    public const int MU_MAX = 12;

    /// <summary>No list is ever empty.</summary>
    private readonly Dictionary<int, List<QuestionData>> _byDifficulty = [];

    public bool IsEmpty => _byDifficulty.Count == 0;
    public IEnumerable<QuestionData> Questions => _byDifficulty.Values.SelectMany(questions => questions);

    public void Add(QuestionData question)
    {
        if (!_byDifficulty.TryGetValue(question.Difficulty, out var alike))
            _byDifficulty[question.Difficulty] = alike = [];
        alike.Add(question);
    }

    /// <summary>Takes out a random question of the difficulty nearest to the target; of two as near, the harder.</summary>
    public QuestionData? TakeNearest(int target)
    {
        if (IsEmpty)
            return null;

        var difficulty = GetClosestNotNullDifficulty(target);
        var alike = _byDifficulty[difficulty];
        var question = alike.GetRandom(out var index);
        alike.RemoveAt(index);
        if (alike.Count == 0)
            _byDifficulty.Remove(difficulty);
        return question;
    }

    public void Clear() => _byDifficulty.Clear();

    private int GetClosestNotNullDifficulty(int target) => _byDifficulty.Keys.MinBy(difficulty => (
        IsUnusual: difficulty is < MU_MIN or > MU_MAX,
        Distance: Math.Abs((long)difficulty - target),
        IsEasier: difficulty < target));
}
