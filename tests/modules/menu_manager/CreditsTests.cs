/*
 * Tests the rolling credits on the host's simulated clock, from the first row's rise to the call
 * of the action given to Create. Deactivating and reactivating the screen stands for leaving and
 * reopening it.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tests.Modules.MenuManager;

public sealed class CreditsTests
{
    [Fact]
    public void The_roll_rises_from_below_the_screen_to_its_last_row_in_the_present_language()
    {
        using var host = new HeadlessHost();
        var isClosed = false;
        // The last label is left out of the rows that must start below the screen.
        var rows = host.Show(CreditsScreen.Create(() => isClosed = true)).Object.FindAllBelow<Label>().SkipLast(1).ToArray();
        Assert.All(rows, row => Assert.True(row.Box.WorldRect.Max.Y <= 0));

        host.RunUntil(() => isClosed);
        Assert.True(rows[0].Box.WorldRect.Min.Y > host.Runtime.Stage.ScreenSize.Y);
        Assert.True(host.Player.Sees("Merci d’avoir joué") && host.Player.Sees("Phosphor Icons"));

        Localizer.Current.Locale = Locale.English;
        Assert.True(host.Player.Sees("Thanks for playing"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(19)]
    public void Reopening_rolls_the_same_rows_again_and_only_that_roll_ends(double firstVisit)
    {
        using var host = new HeadlessHost();
        List<double> ends = [];
        var credits = host.Show(CreditsScreen.Create(() => ends.Add(host.Runtime.Clock.Time)));
        // Counted before the reopening, so that rows built a second time would show.
        var parts = credits.Object.SelfAndDescendants().Count();
        host.Advance(firstVisit);

        credits.Object.SetActive(false);
        credits.Object.SetActive(true);
        host.Advance(30);

        // The time counts from the reopening. Had the first roll lived on, it would have added an
        // end of its own and Single would fail.
        Assert.Equal(firstVisit + credits.ScrollDurationInSeconds + credits.DelayBeforeEndAfterScroll, Assert.Single(ends), 0.1);
        Assert.Equal(parts, credits.Object.SelfAndDescendants().Count());
    }

    [Fact]
    public void A_roll_that_the_player_has_left_closes_nothing_when_it_ends()
    {
        using var host = new HeadlessHost();
        var closings = 0;
        var credits = host.Show(CreditsScreen.Create(() => closings++));

        host.Player.Tap("Back");
        credits.Object.SetActive(false);
        // Long enough for the abandoned roll to have ended; the one closing counted is that of the
        // Back button.
        host.Advance(30);

        Assert.Equal(1, closings);
    }
}
