/*
 * Splits a time span into whole units and joins them with localized names. Units are cut, not
 * rounded: 1 day, 3 hours and 50 minutes gives 1 day and 3 hours in GetString, and 1 day alone in
 * GetShortString.
 */
using Orvane.Engine.Localization;

namespace Orvane.Tavrenic.Menu;

/// <summary>Puts the time left in a contest into words.</summary>
public sealed class SoTimeVisual
{
    public const string SPACE = " ";

    public required LocalizedString DaysText { private get; init; }
    public required LocalizedString DayText { private get; init; }
    public required LocalizedString HoursContractText { private get; init; }
    public required LocalizedString HoursText { private get; init; }
    public required LocalizedString HourText { private get; init; }
    public required LocalizedString MinutesContractText { private get; init; }

    /// <summary>The two largest units.</summary>
    public string GetString(TimeSpan span) => span.Days > 0
        ? $"{DaysOf(span)}{SPACE}{span.Hours}{HoursContractText}"
        : $"{HoursOf(span)}{SPACE}{span.Minutes}{MinutesContractText}";

    /// <summary>The largest unit alone.</summary>
    public string GetShortString(TimeSpan span) =>
        span.Days > 0 ? DaysOf(span)
        : span.Hours > 0 ? HoursOf(span)
        : $"{span.Minutes}{SPACE}{MinutesContractText}";

    /// <summary>
    /// The singular covers 0 and 1; the plural starts at 2.
    /// </summary>
    private string DaysOf(TimeSpan span) => $"{span.Days}{SPACE}{(span.Days < 2 ? DayText : DaysText)}";

    /// <summary>
    /// Under an hour, GetString still calls this, so 45 minutes reads as 0 hours, in the singular,
    /// and 45 minutes.
    /// </summary>
    private string HoursOf(TimeSpan span) => $"{span.Hours}{SPACE}{(span.Hours < 2 ? HourText : HoursText)}";
}
