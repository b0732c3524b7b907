using System.Globalization;
using System.Text.Json.Nodes;
using Orvane.Tavrenic.StandIn.Library;

namespace Orvane.Tavrenic.StandIn.Contests;

/// <summary>
/// The contests of the content folder. A file is a contest as the client reads it, and may ask for its dates
/// (<c>Days</c>), its questions (<c>Generate</c>) and other players (<c>Rivals</c>) to be made up, so that it never goes stale.
/// </summary>
internal sealed class ContestCalendar(ContentFolder content, TimeProvider time)
{
    private const string DAYS = "Days";
    private const string GENERATE = "Generate";
    private const string RIVALS = "Rivals";

    public IEnumerable<JsonObject> ReadAll() => content.ReadContests().Select(Complete);

    public int CountRivals(string contestId) =>
        (int?)content.ReadContests().FirstOrDefault(contest => contest.Id() == contestId)?[RIVALS] ?? 0;

    private JsonObject Complete(JsonObject contest)
    {
        if (contest[DAYS] is { } days)
        {
            contest["stringStartDateTime"] = Midnight((int?)days["Start"] ?? 0);
            contest["stringEndDateTime"] = Midnight((int?)days["End"] ?? 0);
        }

        if (contest[GENERATE] is { } recipe)
        {
            var count = (int?)recipe["Count"] ?? 0;
            contest["Questions"] = QuestionGenerator.Generate(contest.Id(), (string?)recipe["Subject"], count);
        }

        contest.Remove(DAYS);
        contest.Remove(GENERATE);
        contest.Remove(RIVALS);
        return contest;
    }

    // Whole days keep a countdown running down between two requests.
    private string Midnight(int daysFromToday) =>
        time.GetUtcNow().UtcDateTime.Date.AddDays(daysFromToday).ToString("s", CultureInfo.InvariantCulture) + "Z";
}
