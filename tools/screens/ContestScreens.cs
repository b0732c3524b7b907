/*
 * Photographs the contest carousel and ranking with the service answering, then stalled, then
 * failing. Running closes its own game before the second one starts, and there the contests fail
 * from before the menu opens, so the carousel has nothing to show.
 */
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

public static class ContestScreens
{
    private const string BINARY_ID = "concours-binaire";

    public static void Tour(Camera camera)
    {
        Running(camera);

        using var game = TestGame.Start();
        using var failure = game.Server.Fail("/api/contests");
        game.EnterMenu();
        camera.Shoot(game, "carousel-empty");
    }

    private static void Running(Camera camera)
    {
        using var game = TestGame.StartInMenu();
        camera.Shoot(game, "carousel");
        game.Tap("Next contest");
        camera.Shoot(game, "carousel-next");
        game.Runtime.Scenes.Find<ContestsDisplay>()?.OpenEndedContests();
        camera.Shoot(game, "finished");
        game.Tap("Fermer", "Contest banner");
        camera.Shoot(game, "ranking");

        // The ranking opened below stays in its loading state, then comes up empty while this
        // stall still holds.
        using var stall = game.Server.Stall("/gameData/scores");
        game.Tap("Back", "Contest banner");
        camera.Shoot(game, "ranking-loading");
        game.WaitForRanking();
        camera.Shoot(game, "ranking-empty");
        // Lifted before the method ends, so that the ranking next meets the failure set on the
        // same path.
        stall.Dispose();

        // A total kept on the device while the service is away, for the contest shown.
        new SaveContestScoreData(18).SaveToDisk(BINARY_ID);
        using var failure = game.Server.Fail("/gameData/scores");
        game.Tap("Back", "Contest banner");
        game.WaitForRanking();
        camera.Shoot(game, "ranking-offline");
        game.Tap("Back");
        game.WaitForCarousel();
        camera.Shoot(game, "carousel-offline");
    }
}
