using Orvane.MenuManager.Splash;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The game's own window, started cold in this process as a player starts it, drawing on the processor at the size the start
/// is timed at: the longest frame after the first, up to the end of the splash's change from black to its colour. It is
/// there that work set off by the first frame shows as black held too long.
/// </summary>
internal static class SplashPace
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    public static double LongestMilliseconds()
    {
        using var display = ProcessorWindow.OpenDisplay(WIDTH, HEIGHT);
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            var frames = new List<double>();
            string[] arguments = ["--data", data.FullName, "--size", $"{WIDTH}x{HEIGHT}"];
            var exit = DesktopHost.Run(arguments, Game.Install, Game.Prepare, frame =>
            {
                frames.Add(frame.TotalMilliseconds);
                if (HasItsColour())
                    Runtime.Current.RequestQuit();
            });
            if (exit != 0 || frames.Count < 2)
                throw new InvalidOperationException($"The game ended with {exit} after {frames.Count} frames.");
            return frames.Skip(1).Max();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static bool HasItsColour() => SplashScreenManager.Registered is { } splash
        && splash.Object.FindBelow<Panel>() is { } background && background.Color == splash.BackgroundColor;
}
