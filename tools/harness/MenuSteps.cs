using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A player's steps in the menu. Each ends once the menu has nothing left to load.</summary>
public static class MenuSteps
{
    extension(TestGame game)
    {
        /// <summary>A guest who has already seen the tutorial, on the home screen.</summary>
        public static TestGame StartInMenu(TestGameOptions? options = null) =>
            TestGame.Start(options, started => started.EnterMenu());

        /// <summary>From the logos or the login view, as one who has seen the tutorial: guest, or that account.</summary>
        public void EnterMenu(DemoAccount? account = null)
        {
            if (account == null)
                game.ContinueAsGuest();
            else
                game.SignIn(account);
            game.WaitForMenu();
        }

        /// <summary>Until the menu shows, has reopened the screen that it left, and has nothing left to load.</summary>
        public void WaitForMenu()
        {
            const int QUIET_FRAMES = 3;

            var radios = Radios.Current;
            LoadingContextRadio[] contexts = [radios.MenuLoading, radios.PlaylistLoading, radios.LockedLoading, radios.UeLoading];
            var quiet = 0;
            game.Host.RunUntil(() => (quiet = IsQuiet() ? quiet + 1 : 0) > QUIET_FRAMES, description: "the menu");

            // The contests' refresh is in no loading context, and its reply may come after the menu is quiet.
            bool IsQuiet() =>
                game.Runtime.Scenes.Find<FooterTabHandler>() != null && !contexts.Any(context => context.IsProcesssingTasks)
                && game.Runtime.Scenes.Find<ContestCatalogHandler>() is not { LoadingCatalog: true };
        }

        public void ReloadMenu()
        {
            var load = game.Runtime.Scenes.Load(SceneNames.MENU);
            game.Host.RunUntil(() => load.IsDone);
            game.WaitForMenu();
        }

        /// <summary>Taps each in turn. A course unit is unfolded, and downloaded first if need be; a chapter is ticked.</summary>
        public void Open(params IEnumerable<string> names)
        {
            foreach (var name in names)
            {
                game.Tap(name);
                game.WaitForMenu();
            }
        }

        /// <summary>The row of the course unit with that name.</summary>
        public UeView UnitRow(string name) =>
            game.Runtime.Scenes.FindAll<UeView>().Single(row => row.GetAddress.Ue.GetName().GetString() == name);

        public void TickUnit(string name)
        {
            game.Player.Tap("Tick unit", within: game.UnitRow(name));
            game.WaitForMenu();
        }

        public void DismissAlert() => game.Open(ScreenKitStrings.Understood.French);

        /// <summary>From the mode launcher, up to the first frame of the game.</summary>
        public void StartTraining()
        {
            game.Tap(MenuStrings.Training.French);
            game.WaitForScene(SceneNames.GAMEPLAY);
        }

        /// <summary>The path of the only save whose name matches the pattern.</summary>
        public string SavedFile(string pattern) =>
            Directory.GetFiles(game.Folders.Saves, pattern, SearchOption.AllDirectories).Single();

        /// <summary>Makes the saved copy of a unit differ from the server's, as the next update check will find.</summary>
        public void Outdate(string ueId)
        {
            var summary = game.Host.Run(SaveUePartialData.LoadFromDisk(ueId));
            summary.LastModification = "older";
            summary.SaveToDisk();
        }
    }
}
