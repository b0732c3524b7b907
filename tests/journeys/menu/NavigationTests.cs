/*
 * Drives the real menu through a test game, checking where the player lands after playing,
 * stepping through years, going back or meeting missing data. Tests tap controls by their visible
 * or accessible names, then read the screen, and in places the shared Radios.Current, where the
 * selection and the active playlist live. PlayAndLeave starts from an open launcher and ends in
 * the menu; QuitGame does the second half for games started some other way. The listener test
 * compares the handlers held by the radios before and after a long tour.
 */
using System.Reflection;
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

public sealed class NavigationTests
{
    [Fact]
    public void A_guest_downloads_a_unit_plays_comes_back_to_the_same_year_and_finds_the_chapter_at_home()
    {
        using var game = TestGame.StartInMenu();
        game.Player.WaitFor("Bonjour, Invité");
        Assert.True(game.Player.Sees("Tes derniers chapitres"));

        game.Open("Disciplines", "Mathématiques", "Licence 2", "Probabilités", "Événements et variables aléatoires", "Jouer");
        PlayAndLeave(game);

        Assert.True(game.Player.Sees("Licence 2") && game.Player.Sees("Probabilités"));
        // Playing has used up the selection: the player is back in the same year, but nothing is
        // ticked and there is nothing to launch.
        Assert.True(Radios.Current.ChapterSelection.Empty);
        Assert.False(game.Player.CanTap("Jouer"));
        game.Open("Back");
        Assert.True(game.Player.Sees("Choisis ton année"));
        game.Open("Back");
        Assert.True(game.Player.CanTap("Chimie"));

        game.Open("Accueil");
        // The heading seen on a home without history has gone, since one chapter is now recorded
        // and has its own row.
        Assert.False(game.Player.Sees("Tes derniers chapitres"));
        game.Open("Probabilités - Événements et variables aléatoires");
        Assert.True(game.Player.CanTap("Entraînement"));
        PlayAndLeave(game);
        Assert.True(game.Player.Sees("Chapitres récents"));
    }

    [Fact]
    public void Years_are_stepped_through_and_each_return_to_a_place_shows_only_its_root()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse", "Limites et dérivées");
        // Licence 1 is the first year and Licence 2 the last in this catalog, so each end lacks
        // one of the two arrows.
        Assert.False(game.Player.CanTap("Previous year"));

        game.Open("Next year");
        Assert.True(game.Player.Sees("Probabilités") && !game.Player.Sees("Analyse"));
        Assert.False(game.Player.CanTap("Next year") || game.Player.CanTap("Jouer"));
        // Changing year drops the chapter ticked in Licence 1, which is also why "Jouer" is gone.
        Assert.True(Radios.Current.ChapterSelection.Empty);

        game.Open("Listes", "Disciplines");
        Assert.False(game.Player.Sees("Licence"));
        // This discipline opens straight on its units, with no year to choose, so neither arrow
        // may show and one "Back" returns to the disciplines.
        game.Open("Chimie");
        Assert.True(game.Player.Sees("Chimie des solutions"));
        Assert.False(game.Player.CanTap("Previous year") || game.Player.CanTap("Next year"));
        game.Open("Back");
        Assert.True(game.Player.CanTap("Biologie"));
    }

    [Fact]
    public void Leaving_a_place_while_its_year_is_being_reopened_leaves_no_tabs_piled_up_there()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse", "Limites et dérivées");
        var reload = game.Runtime.Scenes.Load(SceneNames.MENU);
        // The wait ends as soon as the scene is loaded, without the fuller wait of a menu helper,
        // so that the next taps can leave the place while its year is still being reopened.
        game.Host.RunUntil(() => reload.IsDone);

        game.Open("Accueil", "Disciplines");

        Assert.True(game.Player.CanTap("Chimie"));
        Assert.False(game.Player.Sees("Licence"));
    }

    [Fact]
    public void The_history_keeps_short_selections_newest_first_for_their_user_across_a_restart()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Oxydoréduction", "Acides et bases", "Jouer");
        PlayAndLeave(game);
        // "Oxydoréduction" is ticked first and "Acides et bases" second, so newest first puts the
        // last one ticked on top.
        string[] expected = ["Chimie des solutions - Acides et bases", "Chimie des solutions - Oxydoréduction"];

        game.Restart();
        game.EnterMenu();
        Assert.Equal(expected, HistoryOf(game));

        game.Open("Open options", "Connexion");
        // The guest has two entries at this point; an empty list for Camille shows that the
        // history belongs to a user and not to the device.
        game.EnterMenu(DemoAccount.Camille);
        game.Player.WaitFor("Bonjour, Camille");
        Assert.Empty(HistoryOf(game));
    }

    /// <summary>
    /// A launch of five chapters is recorded whole. One of six records nothing at all, rather than
    /// its first or last five.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    public void More_chapters_than_the_history_holds_are_not_recorded(int chapters, int recorded)
    {
        using var game = TestGame.StartInMenu();
        var unit = new SaveUeData
        {
            Id = "unit",
            Children = [.. Enumerable.Range(0, chapters).Select(number => new SaveChapterData { Id = $"chapter-{number}" })],
        };
        var radios = Radios.Current;
        // The playlist is filled and the launch event raised by hand, because this needs a unit
        // with an exact number of chapters. The playlist must be filled first, as the launch
        // records what it holds.
        game.Host.Run(radios.ActivePlaylist.AddWholeUe(new YearAddress(new DisciplineData("d"), new YearData("y")), unit));

        radios.MenuEvents.LaunchingGameMode?.Invoke(Modes.Current.Training);
        game.WaitForMenu();

        Assert.Equal(recorded, game.Host.Run(radios.History.GetHistory()).Count);
    }

    [Fact]
    public void A_recent_chapter_whose_unit_is_gone_is_marked_and_gives_an_alert()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        PlayAndLeave(game);
        File.Delete(game.SavedFile("chimie*.tvue"));
        game.Restart();
        game.EnterMenu();

        // With its unit file deleted, the recent chapter can no longer show its names and bears
        // this mark instead.
        game.Open("[???]");

        Assert.True(game.Player.Sees("Chapitre introuvable"));
        Assert.False(game.Player.Sees("Entraînement"));
    }

    [Fact]
    public void A_recent_chapter_whose_unit_can_no_longer_be_read_gives_the_same_alert()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        PlayAndLeave(game);
        // The file still exists here, so the row keeps its names after the reload, and the damage
        // only shows as an alert when the row is opened.
        File.WriteAllText(game.SavedFile("chimie*.tvue"), "{ damaged");
        game.ReloadMenu();

        game.Open("Accueil", "Chimie des solutions - Acides et bases");

        Assert.True(game.Player.Sees("Chapitre introuvable"));
        Assert.False(game.Player.Sees("Entraînement"));
        game.DismissAlert();
        Assert.True(game.Player.CanTap("Disciplines"));
    }

    [Fact]
    public void With_the_server_stopped_saved_units_list_and_play_and_a_download_gives_its_alert()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions");
        // Opening the unit while the server runs puts it on disk. The server then stops before the
        // restart, so the second session has to list and play from saved data alone.
        game.StopServer();
        game.Restart();
        game.EnterMenu();

        game.Open("Disciplines", "Chimie", "Structure de la matière");
        Assert.True(game.Player.Sees("Le téléchargement a échoué"));
        game.DismissAlert();
        // The failed unit still offers its download once the alert is closed, so the player can
        // try again.
        Assert.True(game.Player.Sees("À télécharger"));

        game.Open("Chimie des solutions", "Acides et bases", "Jouer");
        game.StartTraining();
        game.AnswerCorrectly();
        game.WaitForCorrection();
    }

    [Fact]
    public void The_developer_panel_needs_its_setting_and_plays_any_chapter_of_the_server()
    {
        using var game = TestGame.StartInMenu();
        Assert.False(game.Player.CanTap("Open developer panel"));
        game.Restart();
        // The setting is written after the restart and before the menu is entered, so that the
        // menu finds it when it opens.
        game.Runtime.Settings.Set(DeveloperPanel.SETTING, true);
        game.EnterMenu();

        game.Open("Open developer panel", "Télécharger l’UE");
        // Without a chosen unit the button only logs; the chapter list stays out of reach until a
        // unit is picked and downloaded.
        Assert.True(game.Host.HasLogged("Can't download UE, no UE selected"));
        game.Open("Lister les UE", "Unit", "Chimie - L1 - Chimie des solutions", "Télécharger l’UE", "Chapter", "Oxydoréduction");
        Assert.Equal("Oxydoréduction", Assert.Single(Radios.Current.ActivePlaylist.RequiredPlaylist.Children).Name.GetString());

        game.Open("Jouer");
        Assert.True(game.Player.CanTap("Entraînement"));
        // Another chapter is launched from the ordinary menu in between. The panel must then put
        // its own chapter back, and not play whatever was active last.
        game.Open("Retour", "Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Jouer", "Retour");
        game.Open("Accueil", "Open developer panel", "Jouer");
        Assert.True(game.Player.Sees("Chimie des solutions - Oxydoréduction"));
        game.Open("Retour", "Unit", "Chimie - L1 - Structure de la matière");
        // Choosing another unit clears the active playlist, so the chapter picked from the
        // previous unit can't be played by mistake.
        Assert.Null(Radios.Current.ActivePlaylist.ActivePlaylist);
        Assert.False(game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void NoListenerOutlivesItsSceneOrItsGame()
    {
        using var game = TestGame.StartInMenu();
        // Taken in the first menu. The tour ends at home with a reload, so that the two snapshots
        // describe the same state; they are compared in order, so a handler left twice or moved
        // also fails.
        var atFirst = Listeners();

        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Acides et bases", "Add to favorites");
        game.DismissAlert();
        game.Open("Add to playlist", "Nouvelle playlist");
        game.NamePlaylist("Partiels");
        game.Open("Jouer");
        PlayAndLeave(game);
        game.Open("Back", "Favoris", "L1 - Chimie des solutions - Acides et bases");
        // A game started from a favourite skips StartTraining, hence the explicit wait for the
        // scene before QuitGame.
        game.Tap("Défi");
        game.WaitForScene(SceneNames.GAMEPLAY);
        QuitGame(game);
        game.Open("Accueil");
        game.OpenContest(ContestJourney.MARATHON);
        game.Tap("Participer");
        game.WaitForScene(SceneNames.GAMEPLAY);
        QuitGame(game);
        game.Open("Accueil");
        game.ReloadMenu();

        Assert.Equal(atFirst, Listeners());
    }

    /// <summary>Every handler that the radios hold, as "event: listener".</summary>
    private static string[] Listeners() =>
    [
        .. from property in typeof(Radios).GetProperties(BindingFlags.Public | BindingFlags.Instance)
           from slot in property.PropertyType.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
           from handler in (slot.GetValue(property.GetValue(Radios.Current)) as Delegate)?.GetInvocationList() ?? []
           select $"{property.Name}.{slot.Name}: {handler.Method.DeclaringType?.Name}",
    ];

    private static void PlayAndLeave(TestGame game)
    {
        game.StartTraining();
        QuitGame(game);
    }

    /// <summary>
    /// Needs a game that is loading or running. It waits for a question before cancelling, and
    /// returns only once the menu is ready for the next tap.
    /// </summary>
    private static void QuitGame(TestGame game)
    {
        game.WaitForQuestion();
        game.CancelGame();
        game.LeaveToMenu();
        game.WaitForMenu();
    }

    /// <summary>
    /// Reads the first label below each history row, in the order the scene search gives them. A
    /// row without a label becomes an empty string, so it fails a comparison instead of vanishing
    /// from it.
    /// </summary>
    private static IEnumerable<string> HistoryOf(TestGame game) =>
        game.Runtime.Scenes.FindAll<HistoryView>().Select(entry => entry.Object.FindBelow<Label>()?.ShownText ?? "");
}
