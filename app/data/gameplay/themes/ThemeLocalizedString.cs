using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Localization;
using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A text of the content by language key, in insertion order. Lookups fall back on French, then on "ALL".</summary>
public sealed class ThemeLocalizedString : SerializableDictionary<string, string>
{
    public const string FR_KEY = "FR";
    public const string EN_KEY = "EN";
    public const string DEFAULT_KEY = "ALL";
    public const string ERROR_MSG = "LOCALIZATION_ERROR: no value found";

    /// <summary>A table that is about to be filled, hence no warning.</summary>
    public ThemeLocalizedString() { }

    public ThemeLocalizedString(IDictionary<string, string> table) : base(table)
    {
        if (Count == 0)
            Log.Warning("Empty Theme Localized String detected");
    }

    public ThemeLocalizedString(string defaultText) => SetDefaultString(defaultText);

    public ThemeLocalizedString(IDictionary<string, string> table, string defaultText) : base(table) =>
        SetDefaultString(defaultText);

    internal static string SelectedKey => Localizer.Current.Locale.Code.ToUpperInvariant();

    public void SetDefaultString(string text) => this[DEFAULT_KEY] = text;

    public bool TryGetString(string key, [NotNullWhen(true)] out string? text) =>
        TryGetValue(key, out text) || TryGetValue(FR_KEY, out text) || TryGetValue(DEFAULT_KEY, out text);

    public string GetString(string key)
    {
        if (TryGetString(key, out var text))
            return text;
        Log.Error($"No value for Identifier {key}{(key == DEFAULT_KEY ? "" : $" nor for identifier {DEFAULT_KEY}")}");
        return ERROR_MSG;
    }

    public string GetFrenchString() => GetString(FR_KEY);

    public string GetEnglishString() => GetString(EN_KEY);

    /// <summary>The text for the selected locale.</summary>
    public string GetString() => GetString(SelectedKey);

    /// <summary>The text for the selected locale. Cancellation gives the empty text, not an exception.</summary>
    public Task<string> GetStringAsync(CancellationToken cancellation = default) =>
        Task.FromResult(cancellation.IsCancellationRequested ? "" : GetString());
}
