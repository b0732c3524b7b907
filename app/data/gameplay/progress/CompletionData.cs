using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class CompletionData()
{
    public CompletionData(SaveCompletionData saveData) : this() => Completion = new Dictionary<string, bool>(saveData.Completion);

    /// <summary>By question id, whether the last answer was right. A question never answered has no entry.</summary>
    public Dictionary<string, bool> Completion { get; set; } = [];
}
