using System.Globalization;
using Orvane.Tavrenic.Desktop.Window;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The least that a window of ours can be: SDL, OpenGL and Skia, one cleared frame. The game's start is timed against it.
/// It loads OpenGL even where the game would draw without it, so that what the game saves by not loading it counts; or,
/// told to, it draws as the game does on that display, for a yardstick that follows the game's own way of drawing.
/// </summary>
internal static class EmptyWindow
{
    public const string COMMAND = "empty-window";
    public const string SHOWN = "The empty window is on screen";
    public const string AS_THE_GAME = "--as-the-game";

    public static int Run(string size, bool isOpenGlWanted)
    {
        var (width, height) = size.Split('x') is [var across, var down] ? (int.Parse(across, CultureInfo.InvariantCulture), int.Parse(down, CultureInfo.InvariantCulture))
            : throw new ArgumentException($"Expected a size such as 540x960, not \"{size}\".");
        using var window = new GameWindow((width, height), isOpenGlWanted);
        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), canvas => canvas.Clear(SKColors.White));
        Console.WriteLine(SHOWN);
        return 0;
    }
}
