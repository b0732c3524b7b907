/*
 * Holds the names that the contest tests share, and starts their game at a fixed moment.
 */
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

internal static class ContestJourney
{
    public const string MARATHON = "Marathon de calcul";
    public const string MARATHON_ID = "concours-marathon";
    public const string BINARY = "Défi binaire";
    public const string SCORES = "/gameData/scores";

    /// <summary>At 12:30 UTC, on a device whose clock is eleven hours ahead.</summary>
    public static TestGame StartFarFromUtc()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Nouméa", TimeSpan.FromHours(11), null, null);
        // The device reads 23:30 on 10 March, so half an hour later its date is already a day
        // ahead of UTC.
        var calendar = new ManualCalendar(new DateTimeOffset(2027, 3, 10, 12, 30, 0, TimeSpan.Zero), zone);
        return TestGame.StartInMenu(new TestGameOptions { Host = new HeadlessOptions { Calendar = calendar } });
    }
}
