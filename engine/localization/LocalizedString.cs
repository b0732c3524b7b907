namespace Orvane.Engine.Localization;

/// <summary>
/// An authored text, declared in one line: <c>public static readonly LocalizedString Quit = new("Quitter", "Quit");</c>
/// It may hold arguments ("{0}", "{0:N0}"), variables ("{group.name}") and words that agree with either ("{0:vie|vies}").
/// A placeholder that has no value stays as written, where it will be noticed.
/// </summary>
public sealed record LocalizedString(string French, string? English = null)
{
    /// <summary>The text in the selected locale, else in French. Arguments go in as they are, tags included.</summary>
    public string Resolve(params IReadOnlyList<object?> arguments)
    {
        var localizer = Localizer.Current;
        return localizer.Locale == Locale.English && English is not null
            ? localizer.Format(English, Locale.English, arguments)
            : localizer.Format(French, Locale.French, arguments);
    }

    public override string ToString() => Resolve();
}
