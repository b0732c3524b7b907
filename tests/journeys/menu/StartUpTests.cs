/*
 * Checks what the menu does when it opens with data that is late, unreadable or left by an earlier
 * session. Some tests hold back the catalog by stalling the server until a using block ends;
 * others write to disk or to the radios, then reload the menu so that it starts again from that
 * state. The radios outlive a menu reload, and even a change of user, which the playlist test
 * relies on.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;
using static Orvane.Tests.Journeys.ListJourney;

namespace Orvane.Tests.Journeys;

public sealed class StartUpTests
{
    [Fact]
    public void The_menu_opens_while_the_catalog_is_still_awaited()
    {
        using var game = TestGame.Start();
        using (game.Server.Stall("/api/ue"))
        {
            // The menu is entered while the request hangs, so the spinner must show and refreshing
            // must be impossible.
            game.ContinueAsGuest();
            game.Tap("Disciplines");
            Assert.NotEmpty(game.Player.FindAll("Spinner"));
            Assert.False(game.Player.CanTap("Refresh"));
        }

        game.Player.WaitFor("Chimie");
        Assert.Empty(game.Player.FindAll("Spinner"));
    }

    [Fact]
    public void Words_searched_before_the_catalog_arrives_are_searched_again_once_it_has()
    {
        using var game = TestGame.Start();
        using (game.Server.Stall("/api/ue"))
        {
            game.ContinueAsGuest();
            game.Tap("Disciplines");
            game.Search("algebre");
        }

        Assert.Empty(game.Rows<ThemeElementHandler>());
        Assert.Contains(game.Host.TakeExceptions(), exception => exception.Message == "Cache is null");
        // The early search failed for want of a catalog and is not repeated by itself here. Asking
        // for a refresh runs it again with the words still in the field, and "algebre" finds
        // "Algèbre" without its accent.
        Radios.Current.MenuEvents.AskRefreshThemeCatalog?.Invoke();
        game.Host.RunUntil(() => game.Rows<ThemeElementHandler>().Length > 0, description: "the results");

        Assert.Equal(["Algèbre"], game.Rows<ThemeElementHandler>());
    }

    [Fact]
    public void An_unreadable_tutorial_record_still_leads_to_the_menu()
    {
        using var game = TestGame.StartInMenu();
        File.WriteAllText(game.SavedFile("tutorial"), "{ damaged");

        game.ReloadMenu();

        Assert.True(game.Player.CanTap("Disciplines"));
    }

    [Fact]
    public void A_playlist_that_is_not_on_the_users_disk_is_not_reopened()
    {
        using var game = TestGame.StartInMenu();
        var radios = Radios.Current;
        List<string> reopened = [];
        radios.MenuEvents.AskOpenPlaylist += (playlist, _) => reopened.Add(playlist.Id);
        var saved = LeftOpen(new SavePlaylistData("Partiels"));

        game.ReloadMenu();
        Assert.Equal([saved.Id], reopened);
        Assert.Equal(OpenedTab.OpenPlaylist, radios.OpenedTab.LastOpenedTab);

        // Only the disk copy goes; the radio still holds the playlist. The reload must notice
        // this, reopen nothing and fall back to the lists.
        saved.DeletePlaylist();
        game.ReloadMenu();
        Assert.Single(reopened);
        Assert.Equal(OpenedTab.Lists, radios.OpenedTab.LastOpenedTab);

        // The menu that the next user of the run gets starts from the same radios.
        game.Open("Accueil", "Open options", "Connexion");
        // Saved while the guest is still the current user, so Camille has no such file, although
        // the radios still point to the playlist.
        LeftOpen(new SavePlaylistData("Du précédent"));
        game.EnterMenu(DemoAccount.Camille);
        Assert.Single(reopened);
        Assert.Equal(OpenedTab.Lists, radios.OpenedTab.LastOpenedTab);

        // Sets up what reopening depends on: the playlist on disk, the radio that holds it, and
        // the last opened tab.
        SavePlaylistData LeftOpen(SavePlaylistData playlist)
        {
            playlist.SaveToDisk();
            radios.OpenedPlaylist.Set(new ReadOnlyPlaylistInfo(playlist));
            radios.OpenedTab.SetLastOpenedTab(OpenedTab.OpenPlaylist);
            return playlist;
        }
    }

    [Fact]
    public void The_saved_experience_shows_on_the_disciplines_and_the_units()
    {
        using var game = TestGame.StartInMenu();
        var experience = new ExperienceData();
        experience.Experience["chimie"] = new ExperienceDataValue(level: 3, experiencePoint: 58);
        experience.Experience["chimie-l1-2-solutions"] = new ExperienceDataValue(level: 1, experiencePoint: 26);
        new SaveExperienceData(experience).SaveToDisk();
        game.ReloadMenu();

        game.Open("Disciplines", "Chimie", "Chimie des solutions");

        var header = game.Player.FindAll("Discipline header").Single();
        Assert.NotEmpty(game.Player.FindAll("3", within: header));
        // The bar shows points over a total that differs with the level: 58 / 232 = 0.25 at level
        // 3 for the discipline, and 26 / 53, about 0.49, at level 1 for the unit.
        Assert.Equal(58 / 232f, PartlyFilled(header).FillAmount, precision: 4);
        Assert.Equal(26 / 53f, PartlyFilled(game.UnitRow("Chimie des solutions").Object).FillAmount, precision: 4);

        // Full panels are ignored, and exactly one partly filled panel must remain below the view.
        static Panel PartlyFilled(SceneObject view) => view.FindAllBelow<Panel>().Single(panel => panel.FillAmount < 1);
    }
}
