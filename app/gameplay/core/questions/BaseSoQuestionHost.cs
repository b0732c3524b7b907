using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Decides which questions a mode plays. It outlives the game, which it holds from <see cref="Init"/> to <see cref="Clear"/>.
/// </summary>
public abstract class BaseSoQuestionHost
{
    public abstract Task Init();

    public abstract Task Clear();

    /// <summary>The candidates for the next turn. The controller caches copies of them.</summary>
    public abstract Task<List<QuestionData>> CacheNextQuestions();

    /// <summary>The question of the turn that starts, as a rule one of those cached. None ends the game.</summary>
    public abstract Task<QuestionData?> SetQuestion();

    /// <summary>None when there is nothing to play.</summary>
    public abstract Task<QuestionData?> CacheFirstQuestion();
}
