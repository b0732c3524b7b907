using Orvane.Engine.Headless;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The frame time of a contest ranking scrolled by the wheel, with many rows over with few: a list that cost by its
/// length rather than by what is in view would show here.
/// </summary>
internal static class ScrollCost
{
    private const int FEW = 50;
    private const int MANY = 10_000;
    private const string CONTEST = "Marathon de calcul";

    /// <summary>Down and back up over the first forty rows or so, which either list has, so both do the same work.</summary>
    private const int NOTCHES_EACH_WAY = 30;

    private const int ROUNDS = 4;

    public static double Ratio()
    {
        using var game = TestGame.StartInMenu(new TestGameOptions { Host = new HeadlessOptions { DrawsFrames = true } });
        game.OpenContest(CONTEST);
        var list = game.Runtime.Scenes.FindAll<RecyclingList<UserContestData>>().Single(list => list.Object.IsActive);
        var view = list.Object.Parent ?? throw new InvalidOperationException("The ranking has no scroll view.");

        var (few, many) = (new List<double>(), new List<double>());
        for (var round = 0; round <= ROUNDS; round++)
        {
            var fewTime = FrameTime(game, list, view, FEW);
            var manyTime = FrameTime(game, list, view, MANY);
            if (round == 0)
                continue;
            few.Add(fewTime);
            many.Add(manyTime);
        }
        return BenchCommand.Median(many) / BenchCommand.Median(few);
    }

    private static double FrameTime(TestGame game, RecyclingList<UserContestData> list, SceneObject view, int rows)
    {
        list.Items = [.. Enumerable.Range(1, rows).Select(rank => new UserContestData($"Joueur {rank}", (ulong)(rows - rank) * 10, rank))];
        game.Host.Step();
        var frames = new List<double>();
        foreach (var notches in new[] { -1f, 1f })
        {
            for (var notch = 0; notch < NOTCHES_EACH_WAY; notch++)
            {
                game.Player.Scroll(view, notches);
                frames.Add(game.Host.LastFrameDuration.TotalMilliseconds);
            }
        }
        return frames.Average();
    }
}
