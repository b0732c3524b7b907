namespace Orvane.Engine.Platform;

/// <summary>Where a game keeps its files. The saves' folder holds saves only; everything else lives beside it.</summary>
public sealed record DataFolders(string Root)
{
    public string Root { get; } = Path.GetFullPath(Root);
    public string Saves => Path.Combine(Root, "saves");
    public string Logs => Path.Combine(Root, "logs");
    public string Cache => Path.Combine(Root, "cache");
    public string PreferencesFile => Path.Combine(Root, "preferences.json");
}
