using System.Globalization;
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Portal;

public class PartialContestData
{
    public string Id = "";

    /// <summary>The discipline whose looks the contest borrows.</summary>
    public string DisciplineId = "";

    public ThemeLocalizedString Name = [];
    public string? stringEndDateTime;
    public string? stringStartDateTime;

    /// <summary>In UTC, which is also what a date without a zone is taken to be in.</summary>
    /// <exception cref="FormatException">The server's text is not a date.</exception>
    public DateTime StartDateTime => Parse(stringStartDateTime);

    /// <inheritdoc cref="StartDateTime"/>
    public DateTime EndDateTime => Parse(stringEndDateTime);

    public bool HasStarted => Runtime.Current.Clock.UtcNow >= StartDateTime;

    public bool HasEnded => Runtime.Current.Clock.UtcNow >= EndDateTime;

    internal bool HasValidDates => TryParse(stringStartDateTime, out _) && TryParse(stringEndDateTime, out _);

    private static DateTime Parse(string? text) =>
        TryParse(text, out var date) ? date : throw new FormatException($"\"{text}\" is not a date.");

    /// <summary>
    /// An ISO date reads the same everywhere; for any other, only the device can say which of day and month is first.
    /// </summary>
    private static bool TryParse(string? text, out DateTime date)
    {
        var culture = text is [_, _, _, _, '-', ..] ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture;
        return DateTime.TryParse(text, culture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out date);
    }
}
