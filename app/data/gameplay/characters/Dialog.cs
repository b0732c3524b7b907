namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The lines that a character may say at one moment.</summary>
public sealed class Dialog(params IReadOnlyList<ThemeLocalizedString> possibilities)
{
    public IReadOnlyList<ThemeLocalizedString> Possibilities { get; } = possibilities;
}
