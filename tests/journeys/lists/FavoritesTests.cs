/*
 * Checks the favorites list on two chapters that the constructor downloads, ticks and adds before
 * each test. The tests then remove, play or reopen them through the menu, and read the rows back
 * through Favorites, which waits for the list to finish loading. Restarting with ComeBackAs
 * separates what was saved from what was only in memory.
 */
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ListJourney;

namespace Orvane.Tests.Journeys;

public sealed class FavoritesTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();

    public FavoritesTests()
    {
        _game.TickIntegralsAndMatrices();
        _game.Open("Add to favorites");
        _game.DismissAlert();
    }

    private string[] Favorites => _game.Rows<FavoriteScrollElement>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Favorites_are_removed_and_played_and_kept_for_their_owner_alone()
    {
        _game.Open("Listes", "Favoris");
        Assert.Equal([INTEGRALS, MATRICES], Favorites);
        // In delete mode a tap on a row removes it instead of opening it.
        _game.Open("Start deleting", INTEGRALS);
        Assert.Equal([MATRICES], Favorites);

        // Leaving ends the delete mode, or this tap would remove the chapter.
        _game.Open("Playlists", "Favoris", MATRICES);
        _game.Player.WaitFor("Entraînement");

        _game.ComeBackAs(null);
        _game.Open("Listes", "Favoris");
        Assert.Equal([MATRICES], Favorites);

        _game.ComeBackAs(DemoAccount.Camille);
        _game.Open("Listes", "Favoris");
        _game.Player.WaitFor("Aucun favori");
    }

    [Fact]
    public void A_favorite_whose_unit_is_gone_cannot_be_played_but_can_be_removed()
    {
        // Without this file the chapter is still listed, but under its "[???]" name. The first tap
        // on it must leave it in place, since the second one has to find it to delete it.
        File.Delete(_game.SavedFile($"{ANALYSIS_ID}.tvue"));

        _game.Open("Listes", "Favoris", MISSING_INTEGRALS);
        _game.Open("Start deleting", MISSING_INTEGRALS);

        Assert.Equal([MATRICES], Favorites);
    }

    [Fact]
    public void Rows_that_arrive_while_the_tab_is_hidden_are_not_mixed_with_the_next_visits()
    {
        _game.Open("Listes");
        // The tab is left and reopened with no wait between the taps, so rows of the first visit
        // may arrive late; mixed in, they would show up as duplicates.
        _game.Tap("Favoris", "Playlists", "Favoris");
        _game.WaitForMenu();

        Assert.Equal([INTEGRALS, MATRICES], Favorites);
    }
}
