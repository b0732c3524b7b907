using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The published game's window on Home, maximised on a large screen and given back its size, again and again, as a player who
/// plays in a window and in full screen by turns: how long the first frame at the screen's size takes each time, and how far
/// the largest resident memory still climbs once the first resizes have been through.
/// </summary>
internal sealed record ResizePace(double FirstFrameMedianMilliseconds, double FirstFrameMaxMilliseconds, double PeakCreepMegabytes)
{
    private const int SCREEN_WIDTH = 2560;
    private const int SCREEN_HEIGHT = 1440;
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    /// <summary>Maximised and given back its size, each time.</summary>
    private const int CYCLES = 60;

    /// <summary>Those whose growth is the game's first use of the larger size, its drawings, glyphs and buffers.</summary>
    private const int FIRST_CYCLES = 10;

    /// <summary>For the frames of a resize to be over before the next.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.5);

    private static readonly Lazy<ResizePace> OnProcessor = new(() => Play(isOpenGl: false));
    private static readonly Lazy<ResizePace> OnOpenGl = new(() => Play(isOpenGl: true));

    public static ResizePace Processor() => OnProcessor.Value;

    public static ResizePace OpenGl() => OnOpenGl.Value;

    private static ResizePace Play(bool isOpenGl)
    {
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            using var twin = SessionPace.GuestTwin(data);
            using var display = new VirtualDisplay(SCREEN_WIDTH, SCREEN_HEIGHT);
            using var game = SessionPace.StartGame(display, data, isOpenGl, $"{WIDTH}x{HEIGHT}");
            var window = new RealWindow(display, game);
            new TwinDriver(twin, window).Tap("Jouer en invité");
            twin.WaitForMenu();
            Thread.Sleep(SessionPace.Settling);

            var afterFirst = 0.0;
            for (var cycle = 0; cycle < CYCLES; cycle++)
            {
                foreach (var (width, height) in new[] { (SCREEN_WIDTH, SCREEN_HEIGHT), (WIDTH, HEIGHT) })
                {
                    window.Resize(width, height);
                    Thread.Sleep(Pause);
                }
                if (cycle == FIRST_CYCLES - 1)
                    afterFirst = RealProcess.PeakResidentKilobytes(game.Process) / 1024.0;
            }
            var peak = RealProcess.PeakResidentKilobytes(game.Process) / 1024.0;
            if (game.Terminate() != 0)
                throw new InvalidOperationException($"The game failed.\n{string.Join('\n', game.Errors)}");

            var frames = SessionWindow.ReadSized(game.Output);
            var firsts = frames.Skip(1).Where((frame, at) => frame.Width == SCREEN_WIDTH && frames[at].Width != SCREEN_WIDTH)
                .Select(frame => frame.Milliseconds).ToArray();
            if (firsts.Length < CYCLES)
                throw new InvalidOperationException($"Only {firsts.Length} of {CYCLES} maximisations were drawn.");
            return new ResizePace(BenchCommand.Median(firsts), firsts.Max(), peak - afterFirst);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
