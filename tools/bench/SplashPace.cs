using Orvane.MenuManager.Splash;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The game's own window, started cold in this process as a player starts it, drawing on the processor or through OpenGL at the
/// size the start is timed at: the longest frame after the first, over the whole splash, from the change of black to its colour to the end
/// of its last logo. Work set off by the first frame shows there as black held too long, and the start's work left to later
/// frames as a logo that stutters.
/// </summary>
internal static class SplashPace
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    /// <param name="isOpenGl">Through Mesa's OpenGL, which a virtual display lends, rather than on the processor.</param>
    public static double LongestMilliseconds(bool isOpenGl)
    {
        using var display = ProcessorWindow.OpenDisplay(WIDTH, HEIGHT, isOpenGl ? SessionPace.OPEN_GL_LIBRARY : null);
        var data = Directory.CreateTempSubdirectory("bench-");
        try
        {
            var (frames, splash) = (new List<double>(), (SplashScreenManager?)null);
            string[] arguments = ["--data", data.FullName, "--size", $"{WIDTH}x{HEIGHT}"];
            var exit = DesktopHost.Run(arguments, Game.Install, Game.Prepare, frame =>
            {
                frames.Add(frame.TotalMilliseconds);
                if (splash == null && SplashScreenManager.Registered is { } found)
                    (splash = found).OnSplashesEnd += Runtime.Current.RequestQuit;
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
}
