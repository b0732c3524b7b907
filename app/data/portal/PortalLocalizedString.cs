namespace Orvane.Tavrenic.Data.Portal;

/// <summary>Texts by language code, as the server sends them. Unlike the game's own tables, it has no fall-back.</summary>
public sealed class PortalLocalizedString : Dictionary<string, string>
{
    public const string FR_KEY = "FR";
    public const string EN_KEY = "EN";

    public string GetFrenchString() => GetString(FR_KEY);

    public string GetEnglishString() => GetString(EN_KEY);

    /// <exception cref="KeyNotFoundException">There is no text in that language.</exception>
    public string GetString(string key) => this[key];
}
