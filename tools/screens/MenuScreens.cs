/*
 * Takes pictures of the menu, from a first empty home to downloads, updates, failures and the
 * developer panel. Four steps share one game and must keep their order: Content downloads the
 * Analyse unit, Updates then marks it outdated, and MissingChapter finally deletes a saved file of
 * it. The last two steps each start a game of their own, because they change the server or a
 * setting before the menu is entered.
 */
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

public static class MenuScreens
{
    private const string QUESTIONS = "/api/questions";

    public static void Tour(Camera camera)
    {
        // A block rather than a using declaration, so that this game is disposed before the next
        // ones start.
        using (var game = TestGame.StartInMenu())
        {
            HomeAndOptions(game, camera);
            Content(game, camera);
            Updates(game, camera);
            MissingChapter(game, camera);
        }

        WithoutCatalog(camera);
        DeveloperTools(camera);
    }

    private static void HomeAndOptions(TestGame game, Camera camera)
    {
        camera.Shoot(game, "home-empty");
        game.Open("Open options");
        camera.Shoot(game, "options");
        // Scrolling acts on an element, so the first "Musique" label serves as the target; -20
        // notches is meant to reach the end of the options.
        game.Player.Scroll(game.Player.FindAll("Musique").First(), notches: -20);
        camera.Shoot(game, "options-end");
        game.Open("Crédits");
        camera.Shoot(game, "credits", afterSeconds: 8);
        // Once out of the credits and once out of the options, so that Content starts from the
        // menu.
        game.Open("Back", "Back");
    }

    private static void Content(TestGame game, Camera camera)
    {
        game.Open("Disciplines");
        camera.Shoot(game, "disciplines");
        game.Open("Next page");
        camera.Shoot(game, "disciplines-last-page");
        game.Open("Previous page", "Mathématiques");
        camera.Shoot(game, "years");
        game.Open("Licence 1");
        camera.Shoot(game, "units");
        // The failure covers only the tap on the unit; the alert it raises stays up for the
        // picture and must be dismissed before the next try.
        using (game.Server.Fail(QUESTIONS))
            game.Open("Analyse");
        camera.Shoot(game, "download-failed");
        game.DismissAlert();
        // The picture is taken inside the block, while the download is held. Nothing taps Analyse
        // again afterwards, so the later steps count on this download completing once the stall is
        // lifted.
        using (game.Server.Stall(QUESTIONS))
        {
            game.Tap("Analyse");
            camera.Shoot(game, "downloading");
        }

        game.Open("Algèbre", "Intégrales généralisées", "Matrices", "Nombres complexes");
        camera.Shoot(game, "chapters");
        game.Open("Jouer");
        camera.Shoot(game, "launcher");
        // A game is begun and cancelled so that the home picture follows some play, unlike
        // home-empty.
        game.StartTraining();
        game.WaitForQuestion();
        game.CancelGame();
        game.LeaveToMenu();
        game.Open("Accueil");
        camera.Shoot(game, "home");
    }

    private static void Updates(TestGame game, Camera camera)
    {
        // Must precede Refresh, which is what lets the menu learn that the unit has changed.
        game.Outdate("maths-l1-1-analyse");
        game.Open("Disciplines", "Refresh");
        camera.Shoot(game, "updates");
        game.Open("Mathématiques", "Licence 1");
        camera.Shoot(game, "unit-outdated");
        game.Open("Disciplines");
        using (game.Server.Fail(QUESTIONS))
            game.Open("Update all");
        camera.Shoot(game, "update-failed");
        game.DismissAlert();
        // The same update that just failed is now held, to show the menu while it runs.
        using (game.Server.Stall(QUESTIONS))
        {
            game.Tap("Update all");
            camera.Shoot(game, "locked");
        }

        // The stall has ended, so the update can finish before its result is pictured.
        game.WaitForMenu();
        camera.Shoot(game, "updated");
    }

    private static void MissingChapter(TestGame game, Camera camera)
    {
        // Deleted before the restart, so that the game starts with the file already gone; the
        // chapter is then reached by its "[???]" label.
        File.Delete(game.SavedFile("*analyse.tvue"));
        game.Restart();
        game.EnterMenu();
        camera.Shoot(game, "home-chapter-missing");
        game.Open("[???]");
        camera.Shoot(game, "chapter-missing");
    }

    private static void WithoutCatalog(Camera camera)
    {
        // Start, not StartInMenu: the catalog request must already be failing when the menu is
        // entered.
        using var game = TestGame.Start();
        using var failure = game.Server.Fail("/api/ue");
        game.EnterMenu(DemoAccount.Camille);
        camera.Shoot(game, "home-signed-in");
        game.Open("Disciplines");
        camera.Shoot(game, "disciplines-empty");
    }

    private static void DeveloperTools(Camera camera)
    {
        using var game = TestGame.Start();
        // Set before EnterMenu, so that the menu opens with the developer panel's button
        // available.
        game.Runtime.Settings.Set(DeveloperPanel.SETTING, true);
        game.EnterMenu();
        game.Open("Open developer panel", "Lister les UE");
        camera.Shoot(game, "developer-panel");
    }
}
