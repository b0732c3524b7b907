/*
 * Checks how ticking chapters, units and years fills the selection, how the launcher names the
 * resulting playlist, and what happens when a ticked unit is missing, damaged or still
 * downloading. The tests tap in the menu and read back Radios.Current, whose ChapterSelection is
 * the state that ticks change and whose ActivePlaylist is what "Jouer" builds from it.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

public sealed class SelectionTests
{
    [Fact]
    public void A_tick_spreads_down_from_the_year_and_up_from_the_chapters()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Mathématiques", "Licence 1");
        Assert.False(game.Player.Sees("Toute l’année"));

        game.Open("Analyse", "Limites et dérivées");
        // One of the two chapters of "Analyse" is ticked, which is not enough for the unit or the
        // year. The second one completes both, as no other unit is open yet.
        Assert.Equal((false, false, 1), Ticks());
        game.Open("Intégrales généralisées");
        Assert.Equal((true, true, 2), Ticks());

        game.Open("Algèbre");
        // Opening "Algèbre" brings two unticked chapters into the year, so the year loses its tick
        // while the selection stays at 2.
        Assert.Equal((false, true, 2), Ticks());
        game.Open("Toute l’année");
        Assert.Equal((true, true, 4), Ticks());
        game.TickUnit("Analyse");
        Assert.Equal((false, false, 2), Ticks());
        // From a partly ticked year the first tap ticks all 4 chapters and the second clears them.
        game.Open("Toute l’année", "Toute l’année");
        Assert.Equal((false, false, 0), Ticks());
        Assert.False(game.Player.CanTap("Jouer"));

        (bool Year, bool Analysis, int Chapters) Ticks() => (
            IsTicked("Whole year", null),
            IsTicked("Tick unit", game.UnitRow("Analyse")),
            Radios.Current.ChapterSelection.Addresses.Length);

        // A null row searches the whole screen. Single makes a missing or doubled control fail,
        // and a control without an image counts as unticked.
        bool IsTicked(string name, UeView? row) =>
            Icons.Ticked.Equals(game.Player.FindAll(name, row).Single().FindBelow<Image>()?.Picture);
    }

    [Fact]
    public void The_playlist_is_named_after_what_its_chapters_have_in_common()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Mathématiques", "Licence 2", "Probabilités", "Événements et variables aléatoires");
        // Kept before the change of year, which empties the selection, and added back later to mix
        // two years.
        var otherYear = Radios.Current.ChapterSelection.Addresses;
        game.Open("Previous year", "Analyse", "Algèbre");

        game.Open("Matrices");
        Assert.Equal(["Algèbre - Matrices", "Mathématiques - L1"], LauncherTitle());
        game.Open("Nombres complexes");
        Assert.Equal(["Algèbre", "Mathématiques - L1"], LauncherTitle());
        game.Open("Limites et dérivées");
        Assert.Equal(["Mathématiques - L1"], LauncherTitle());
        Radios.Current.ChapterSelection.Add(otherYear);
        // Three chapters of L1 and one of L2 share only their discipline, so the year leaves the
        // title.
        Assert.Equal(["Thèmes variés", "Mathématiques"], LauncherTitle());
        Assert.Equal(4, Radios.Current.ActivePlaylist.RequiredPlaylist.Children.Count);

        // Opens the launcher, reads the title lines and goes back, so each call leaves the menu
        // ready for the next tick.
        string[] LauncherTitle()
        {
            game.Open("Jouer");
            var title = Assert.Single(game.Runtime.Scenes.FindAll<ActivePlaylistTitleView>());
            string[] lines = [.. title.Object.FindAllBelow<Label>().Select(label => label.ShownText)];
            game.Open("Retour");
            return lines;
        }
    }

    /// <summary>
    /// Null deletes the unit's file; the other values overwrite it, and an empty file counts as
    /// damaged too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ damaged")]
    [InlineData("")]
    public void A_chapter_deleted_or_damaged_since_it_was_ticked_opens_no_launcher_but_an_alert(string? damaged)
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases");
        if (damaged != null)
            File.WriteAllText(game.SavedFile("chimie*.tvue"), damaged);
        else
            File.Delete(game.SavedFile("chimie*.tvue"));

        game.Open("Jouer");

        // A deleted file is the game's own doing; a damaged one is reported as a failure of the data.
        Assert.Equal(damaged != null ? 0 : 1, game.Host.TakeExceptions().Count);
        Assert.True(game.Player.Sees("Chapitre introuvable"));
        game.DismissAlert();
        Assert.False(game.Player.Sees("Entraînement"));
        // The ticks survive the failure, so the launch can be tried again.
        Assert.True(game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void The_modes_wait_for_a_download_and_a_failing_listener_does_not_stop_the_launch()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases");
        using (game.Server.Stall("/api/questions"))
        {
            // The second unit's download hangs until the block ends: the launcher opens, but its
            // modes can't be tapped.
            game.Tap("Structure de la matière", "Jouer");
            game.Player.WaitFor("Entraînement");
            Assert.False(game.Player.CanTap("Entraînement"));
        }

        Radios.Current.MenuEvents.LaunchingGameMode += _ => throw new InvalidOperationException("listener");
        game.StartTraining();

        // The listener's exception is reported once, and the training mode is still set for the
        // game.
        Assert.Equal("listener", Assert.Single(game.Host.TakeExceptions()).Message);
        Assert.Same(Modes.Current.Training, Radios.Current.InitData.References.Mode);
    }
}
