/*
 * Checks the French wording of the time left in a contest and the display of ranking rows. The
 * first test compares the full and brief forms of several time spans. The second fills one row and
 * one plain callback with the same record, then sets the row again for different ranks to compare
 * their background pictures.
 */
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Menu;

public sealed class ContestWordingTests
{
    /// <summary>
    /// The full form keeps the two largest units and drops the rest without rounding: 3 days and 59
    /// minutes reads 3 jours 0h. Under an hour it still names the hours, while the brief form turns
    /// to minutes. Zero and one take the singular.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 59, "3 jours 0h", "3 jours")]
    [InlineData(1, 5, 0, "1 jour 5h", "1 jour")]
    [InlineData(0, 2, 30, "2 heures 30min", "2 heures")]
    [InlineData(0, 1, 7, "1 heure 7min", "1 heure")]
    [InlineData(0, 0, 45, "0 heure 45min", "45 min")]
    public void The_time_left_is_given_in_its_largest_units(int days, int hours, int minutes, string full, string brief)
    {
        using var host = new HeadlessHost();
        var span = new TimeSpan(days, hours, minutes, seconds: 0);

        Assert.Equal((full, brief), (ContestStrings.Time.GetString(span), ContestStrings.Time.GetShortString(span)));
    }

    [Fact]
    public void Ranking_rows_show_names_as_they_are_written_on_the_plate_of_their_rank()
    {
        using var host = new HeadlessHost();
        var row = host.Show(RankingRow.Build());
        var name = new Label().On("Name");
        var plain = new ScrollScoreCallback(name, new Label().On("Score"), new Label().On("Rank"));
        // The name contains markup, the score exceeds an int and the rank is 0, which stands for
        // no known rank and is shown as #?.
        var record = new UserContestData("u1pseudo=<b>Zoé</b>", 5_000_000_000, rank: 0);

        row.SetContent(record);
        plain.SetContent(record);

        // The tags must appear as typed instead of making the name bold. The digits are grouped
        // with the narrow no-break space U+202F.
        Assert.Equal(["#?", "<b>Zoé</b>", "5\u202F000\u202F000\u202F000"], row.Texts());
        Assert.Equal(record.UserId, name.ShownText);
        List<IPicture?> plates = [.. Enumerable.Range(1, 7).Select(rank => PlateOf(rank, isLocalUser: false)), PlateOf(1, true)];
        // IndexOf gives the first position of an equal picture, so repeated numbers reveal shared
        // plates. Ranks 1 to 3 have their own, later ranks alternate between two, and the local
        // user's differs from these even at rank 1.
        Assert.Equal([0, 1, 2, 3, 4, 3, 4, 7], plates.Select(plate => plates.IndexOf(plate)));

        // Reuses the same row, so each call also shows that Set replaces the previous plate.
        IPicture? PlateOf(int rank, bool isLocalUser)
        {
            row.Set(new UserContestData("", 0, rank), isLocalUser);
            return row.Object.FindBelow<Image>()?.Picture;
        }
    }
}
