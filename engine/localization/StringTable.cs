namespace Orvane.Engine.Localization;

/// <summary>Strings that are looked up by a key known only at run time, such as the name of a study year.</summary>
public sealed class StringTable(string name)
{
    private readonly Dictionary<string, LocalizedString> _entries = [];

    public string Name => name;

    /// <summary>A key that the table lacks reads as itself.</summary>
    public LocalizedString this[string key]
    {
        get => Find(key) ?? new LocalizedString(key);
        init => _entries.Add(key, value);
    }

    public LocalizedString? Find(string key) => _entries.GetValueOrDefault(key);
}
