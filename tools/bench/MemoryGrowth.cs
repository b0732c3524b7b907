using Orvane.Engine.Headless;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// Live managed memory and texture pixels after thirty training games, over those after three: what a game leaves
/// behind adds up here. Each game answers a question and is then abandoned, which ends it as surely as the last turn would;
/// the screen is drawn at each verdict and at each end, which fills what drawing keeps, without the cost of every frame.
/// </summary>
internal static class MemoryGrowth
{
    private const string CHAPTER = "mecanique-1-newton";
    private const int EARLY = 3;
    private const int LATE = 30;
    private const int ANSWERS_A_GAME = 1;

    /// <summary>Log lines, which the headless host keeps for tests, and the game only in a file.</summary>
    private const int KEPT = 100;

    public static double Percent()
    {
        var server = Directory.CreateTempSubdirectory("bench-");
        try
        {
            return Play(new StandInOptions { StateFolder = server.FullName, RememberedRequests = 0 });
        }
        finally
        {
            server.Delete(recursive: true);
        }
    }

    /// <param name="server">The stand-in runs in this process: what it stores goes to disk, lest it count as the game's.</param>
    private static double Play(StandInOptions server)
    {
        using var game = TestGame.StartInMenu(new TestGameOptions
        {
            Host = new HeadlessOptions { KeptLogLines = KEPT },
            Server = server,
        });
        game.PlayChapters(Modes.Current.Training, CHAPTER);
        var early = 0L;
        for (var played = 1; played <= LATE; played++)
        {
            for (var answer = 0; answer < ANSWERS_A_GAME; answer++)
            {
                game.AnswerCorrectly();
                game.WaitForCorrection();
                game.Host.DrawIfChanged();
                game.GoOn();
            }
            game.CancelGame();
            game.Player.WaitFor("Rejouer");
            game.Host.DrawIfChanged();
            if (played == EARLY)
                early = LiveBytes(game);
            if (played < LATE)
                game.Replay();
        }
        return 100.0 * (LiveBytes(game) - early) / early;
    }

    /// <summary>A few frames first, for whatever is released a frame late.</summary>
    private static long LiveBytes(TestGame game)
    {
        game.Host.Step(10);
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true) + Texture.LiveBytes;
    }
}
