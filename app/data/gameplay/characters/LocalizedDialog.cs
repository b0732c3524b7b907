namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A character's possible lines, by the name of their moment.</summary>
public sealed class LocalizedDialog : Dictionary<string, IReadOnlyList<ThemeLocalizedString>>;
