/*
 * Takes playlists through their whole life in the menu: creation, naming, filling, playing and
 * deletion, then full, duplicate and damaged cases. Most tests build a playlist through the
 * screens, while two write a SavePlaylistData straight to disk and reload so that the menu reads
 * it. Results are checked on the rows, on the shared Radios.Current state and, where it matters,
 * in the saved file. Damage is simulated by overwriting a file with text that cannot be parsed.
 */
using Orvane.Engine.Text;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;
using static Orvane.Tests.Journeys.ListJourney;

namespace Orvane.Tests.Journeys;

public sealed class PlaylistTests : IDisposable
{
    /// <summary>
    /// Holds an unclosed tag, an accent and a typographic apostrophe, so a name that is parsed as
    /// markup or altered on its way to disk no longer matches.
    /// </summary>
    private const string NAME = "Révisions <b>d’été";

    private readonly TestGame _game = TestGame.StartInMenu();

    /// <summary>
    /// Null when no opened playlist view or no text field is found, so a comparison with NAME also
    /// proves that the view is open.
    /// </summary>
    private string? NameField => _game.Runtime.Scenes.Find<OpenedPlaylistView>()?.Object.FindBelow<TextField>()?.Text;

    private string[] Chapters => _game.Rows<ChapterOpenPlaylistScrollElement>();

    private string[] Playlists => _game.Rows<PlaylistScrollElement>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_playlist_is_created_named_filled_thinned_and_deleted_for_its_owner_alone()
    {
        _game.Open("Listes", "Nouvelle playlist");
        _game.NamePlaylist(NAME);
        Assert.False(_game.Player.CanTap("Jouer"));
        _game.TickIntegralsAndMatrices();
        _game.Open("Add to playlist", NAME);
        Assert.Equal([INTEGRALS, MATRICES], Chapters);

        _game.Open("Start deleting", INTEGRALS, "Terminé");
        Assert.Equal([MATRICES], Chapters);

        // The restart drops everything in memory, so the chapter that remains must come from disk.
        _game.ComeBackAs(null);
        _game.Open("Listes", NAME);
        Assert.Equal([MATRICES], Chapters);
        _game.Open("Start deleting", "Supprimer la playlist");
        Assert.Empty(Playlists);
        // The shared state must let go of the playlist too, not just its row.
        Assert.Null(Radios.Current.OpenedPlaylist.PlaylistInfo);

        _game.ComeBackAs(null);
        _game.Open("Listes");
        Assert.Empty(Playlists);
        _game.Open("Nouvelle playlist");
        _game.ComeBackAs(DemoAccount.Camille);
        _game.Open("Listes");
        _game.Player.WaitFor("Aucune playlist");
    }

    [Fact]
    public void A_playlist_made_from_a_selection_is_played_and_reopened_under_its_new_name()
    {
        CreateFromSelection();

        _game.Open("Jouer");
        _game.StartTraining();
        Assert.Equal(NAME, Radios.Current.ActivePlaylist.RequiredPlaylist.Name.GetString());
        _game.WaitForQuestion();
        _game.CancelGame();
        _game.LeaveToMenu();
        _game.WaitForMenu();

        // Read without opening anything: coming back from the game must itself reopen the
        // playlist.
        Assert.Equal([INTEGRALS, MATRICES], Chapters);
        Assert.Equal(NAME, NameField);
        _game.Open("Back");
        Assert.Equal([NAME], Playlists);
    }

    [Theory]
    [InlineData("0123456789012345678901234567890123", "012345678901234567890123456789")]
    [InlineData("01234567890123456789012345678😀", "01234567890123456789012345678")]
    public void A_long_name_is_cut_between_two_characters(string typed, string kept)
    {
        _game.Open("Listes", "Nouvelle playlist");
        _game.NamePlaylist(typed);
        _game.Open("Back");

        Assert.Equal([kept], Playlists);
    }

    [Fact]
    public void A_full_playlist_refuses_the_whole_selection_and_the_dialog_stays_open()
    {
        // ChapterCount is set to match the 48 addresses added below. The two ticked chapters do
        // not fit beside them.
        var full = new SavePlaylistData("Pleine") { ChapterCount = 48 };
        full.Chapters.AddRange(
            Enumerable.Range(0, 48).Select(number => new SaveChapterAddress(Saved.Address($"d/y/u/c{number}"))));
        full.SaveToDisk();
        // The file was written behind the menu's back, so a restart is needed for the playlist to
        // be offered.
        _game.ComeBackAs(null);
        _game.TickIntegralsAndMatrices();

        _game.Open("Add to playlist", "Pleine");

        _game.Player.WaitFor("pas assez de place");
        _game.DismissAlert();
        Assert.True(_game.Player.CanTap("Nouvelle playlist"));
        // Still 48 on disk: the selection is refused as a whole, not filled up to the limit.
        Assert.Equal(48, _game.Host.Run(SavePlaylistData.LoadFromDisk(full.Id)).Chapters.Count);
    }

    [Theory]
    [InlineData(0, "y2")]
    [InlineData(1, "y1")]
    public void Of_two_rows_of_one_chapter_under_two_years_the_tapped_one_is_deleted(int tapped, string left)
    {
        var saved = new SavePlaylistData("Doublons") { ChapterCount = 2 };
        // The two addresses differ only in their year, so a deletion that compares just the unit
        // and chapter would take both rows or the wrong one.
        saved.Chapters.AddRange(new[] { "d/y1/u/c", "d/y2/u/c" }.Select(path => new SaveChapterAddress(Saved.Address(path))));
        saved.SaveToDisk();
        _game.ReloadMenu();
        _game.Open("Listes", "Doublons", "Start deleting");

        // Tapped by position because both rows stand for the same chapter and a label could not
        // tell them apart. Tapping row 0 removes y1 and leaves y2.
        _game.Player.Tap(_game.Runtime.Scenes.FindAll<ChapterOpenPlaylistScrollElement>()[tapped]);
        _game.WaitForMenu();

        var row = Assert.Single(_game.Runtime.Scenes.FindAll<ChapterOpenPlaylistScrollElement>());
        Assert.Equal(left, row.TargetAddress.Year.GetId());
        Assert.Equal(left, Assert.Single(_game.Host.Run(SavePlaylistData.LoadFromDisk(saved.Id)).Chapters).Year.Id);
    }

    [Fact]
    public void Chapters_of_an_unreadable_unit_are_marked_and_left_out_with_one_alert()
    {
        CreateFromSelection();
        // Damages the unit's summary, not the playlist: the address stays in the list, but its
        // chapter can no longer be resolved.
        File.WriteAllText(_game.SavedFile($"{ANALYSIS_ID}.tvtp"), "{ damaged");

        _game.Open("Back", NAME);
        Assert.Equal([MISSING_INTEGRALS, MATRICES], Chapters);
        _game.Open("Jouer");
        _game.Player.WaitFor("se jouera sans eux");
        _game.DismissAlert();
        // The active playlist holds just the readable chapter, while the saved one still lists
        // both.
        Assert.Equal("Matrices", Assert.Single(Radios.Current.ActivePlaylist.RequiredPlaylist.Chapters).Name.GetString());

        _game.Open("Retour", "Start deleting", MATRICES, "Terminé");
        Assert.Equal([MISSING_INTEGRALS], Chapters);
        // With only an unresolved chapter left there is nothing to play.
        Assert.False(_game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void A_playlist_that_has_become_unreadable_keeps_its_name_and_can_still_be_deleted()
    {
        CreateFromSelection();
        // The pattern stands for the generated file name; it points to the right file because the
        // test has made a single playlist.
        File.WriteAllText(_game.SavedFile("p_*.tvpl"), "{ damaged");

        _game.Open("Back", NAME);
        Assert.Empty(Chapters);
        _game.Open("Rename");
        // The rename has to be turned down: the field goes back to the name known before the
        // damage.
        _game.NamePlaylist("Autre");
        Assert.Equal(NAME, NameField);

        _game.Open("Start deleting", "Supprimer la playlist");
        _game.ReloadMenu();
        _game.Player.WaitFor("Aucune playlist");
    }

    [Fact]
    public void A_playlist_reopened_by_the_menu_after_it_became_unreadable_keeps_its_name_and_can_be_deleted()
    {
        _game.Open("Listes", "Nouvelle playlist");
        _game.NamePlaylist(NAME);
        var file = _game.SavedFile("p_*.tvpl");
        File.WriteAllText(file, "{ damaged");
        // Unlike the previous test, the playlist is still open when the menu reloads, so the menu
        // reopens it from the damaged file without a tap on its row.
        _game.ReloadMenu();
        _game.Open("Rename");
        _game.NamePlaylist("Autre");
        Assert.Equal(NAME, NameField);

        _game.Open("Start deleting", "Supprimer la playlist");

        Assert.False(File.Exists(file));
        _game.ReloadMenu();
        _game.Player.WaitFor("Aucune playlist");
    }

    [Fact]
    public void A_playlist_that_fails_to_take_the_selection_says_so_twice_untitled_and_titled_with_its_name()
    {
        CreateFromSelection();
        File.WriteAllText(_game.SavedFile("p_*.tvpl"), "{ damaged");
        _game.TickIntegralsAndMatrices();

        _game.Open("Add to playlist", NAME);

        _game.Player.WaitFor(ListsStrings.PlaylistFailed.French);
        // The same failure raises two alerts, one untitled and one titled. Sorting keeps the check
        // independent of the order in which they appear, and the title is compared in escaped form
        // because NAME contains a tag.
        Assert.Equal(["", RichText.Escape(NAME)], AlertTitles().Order());
        _game.DismissAlert();
        _game.DismissAlert();
        // Gives the second alert time to close before the titles are read again.
        _game.Host.Advance(1);
        Assert.Empty(AlertTitles());
        Assert.True(_game.Player.CanTap("Nouvelle playlist"));
    }

    /// <summary>
    /// Evaluated afresh at each call. Inactive popups are left out, and the first label below a
    /// popup is taken as its title.
    /// </summary>
    private IEnumerable<string> AlertTitles() => _game.Runtime.Scenes.FindAll<SimplePopupElement>()
        .Where(popup => popup.Object.IsActive).Select(popup => popup.Object.FindBelow<Label>()!.Text);

    /// <summary>
    /// Ends with the new playlist open under NAME and holding both chapters, the starting point of
    /// the tests that call it.
    /// </summary>
    private void CreateFromSelection()
    {
        _game.TickIntegralsAndMatrices();
        _game.Open("Add to playlist", "Nouvelle playlist");
        _game.NamePlaylist(NAME);
    }
}
