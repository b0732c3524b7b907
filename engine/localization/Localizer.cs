/*
 * Fills the placeholders of string templates and tells listeners when texts may have changed.
 * LocalizedString picks the template for the selected locale and passes it to Format, which takes
 * each value from the arguments or from the variables kept here. A new locale or a call to
 * SetVariable raises TextsChanged, on which an enabled LocalizedLabel resolves its string again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Engine.Localization;

/// <summary>The selected locale, and the variables that any localised string may show.</summary>
public sealed partial class Localizer
{
    private readonly Dictionary<string, object?> _variables = [];

    public static Localizer Current => Runtime.Current.Shared<Localizer>();

    public event Action<Locale>? LocaleChanged;

    /// <summary>A string may now read differently, because of the locale or of a variable.</summary>
    public event Action? TextsChanged;

    public IReadOnlyList<Locale> AvailableLocales { get; } = [Locale.French, Locale.English];

    public Locale Locale
    {
        get;
        set
        {
            // An equal locale raises no event. Otherwise the field is set first, so handlers that
            // resolve strings get the new locale.
            if (field == value)
                return;
            field = value;
            LocaleChanged?.Invoke(value);
            TextsChanged?.Invoke();
        }
    } = Locale.French;

    /// <summary>The value lasts for the run; strings show it with "{group.name}".</summary>
    public void SetVariable(string group, string name, object? value)
    {
        _variables[$"{group}.{name}"] = value;
        TextsChanged?.Invoke();
    }

    internal string Format(string template, Locale language, IReadOnlyList<object?> arguments) =>
        Placeholder().Replace(template, placeholder => TryFind(placeholder.Groups["source"].Value, arguments, out var value)
            ? FormatValue(value, placeholder.Groups["format"].Value, language)
            : placeholder.Value);

    [GeneratedRegex(@"\{(?<source>\d+|\w+\.\w+)(?::(?<format>[^{}]*))?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The pair of words is tested first, since a number is also IFormattable and would take
    /// "vie|vies" as its format. In French 1.5 gives "vie" and 2 gives "vies"; null counts as 0.
    /// </summary>
    private static string FormatValue(object? value, string format, Locale language) => value switch
    {
        _ when format.Split('|') is [var one, var many] =>
            language.IsSingular(Convert.ToDouble(value, language.Culture)) ? one : many,
        IFormattable formattable => formattable.ToString(format is "" ? null : format, language.Culture),
        _ => value?.ToString() ?? "",
    };

    private bool TryFind(string source, IReadOnlyList<object?> arguments, out object? value)
    {
        // A number too large for an int is looked up as a variable, whose keys hold a dot, so its
        // placeholder stays as written.
        if (!int.TryParse(source, CultureInfo.InvariantCulture, out var index))
            return _variables.TryGetValue(source, out value);

        value = arguments.ElementAtOrDefault(index);
        return index < arguments.Count;
    }
}
