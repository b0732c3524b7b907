namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>One player. The object lasts for the run; the players controller resets its values at each game.</summary>
public sealed class PlayerData
{
    public string Username { get; set; } = "";
    public IPicture? Avatar { get; set; }
    public int HealthPoints { get; set; }

    /// <summary>Questions answered right in this game.</summary>
    public int Score { get; set; }

    public int Combo { get; set; }

    /// <summary>How many of <see cref="CurrentAnswers"/> are right.</summary>
    public int CorrectAnswers { get; set; }

    /// <summary>How many of <see cref="CurrentAnswers"/> are wrong.</summary>
    public int WrongAnswers { get; set; }

    public int TriesLeft { get; set; }

    /// <summary>For the current try, not the whole turn.</summary>
    public bool HasAnswered { get; set; }

    public bool IsCorrect { get; set; }

    /// <summary>The answer ids last submitted.</summary>
    public List<string> CurrentAnswers { get; set; } = [];

    public void SetupPlayerLogin(string username, IPicture? avatar) => (Username, Avatar) = (username, avatar);
}
