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

    /// <summary>
    /// Draw frames for a while, as a window that stays does, then tell the largest resident memory, in kilobytes. Each frame
    /// holds one smoothed rounded panel: a frame only cleared never reaches OpenGL's shader compiler, whose first use costs
    /// any window that draws anything at all through it some 24 MB, where on the processor the panel costs under one.
    /// </summary>
    public const string STAYS = "--stays";
    public const string STAYS_AS_THE_GAME = "--stays-as-the-game";
    public const string PEAK = "peak_kb: ";

    private const int FRAMES_DRAWN = 120;
    private const float PANEL_CORNER = 10.5f;
    private const float PANEL_RADIUS = 20;

    public static int Run(string size, bool isOpenGlWanted, bool stays = false)
    {
        var (width, height) = size.Split('x') is [var across, var down] ? (int.Parse(across, CultureInfo.InvariantCulture), int.Parse(down, CultureInfo.InvariantCulture))
            : throw new ArgumentException($"Expected a size such as 540x960, not \"{size}\".");
        using var window = new GameWindow((width, height), isOpenGlWanted);
        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), canvas => canvas.Clear(SKColors.White));
        Console.WriteLine(SHOWN);
        using var panel = new SKPaint { Color = SKColors.SlateBlue, IsAntialias = true };
        for (var frame = 0; stays && frame < FRAMES_DRAWN; frame++)
        {
            window.Present(canvas =>
            {
                canvas.Clear(frame % 2 == 0 ? SKColors.White : SKColors.WhiteSmoke);
                canvas.DrawRoundRect(SKRect.Create(PANEL_CORNER, PANEL_CORNER, width / 2f, height / 4f), PANEL_RADIUS, PANEL_RADIUS, panel);
            });
        }
        if (stays)
            Console.WriteLine(PEAK + RealProcess.PeakResidentKilobytes(Environment.ProcessId).ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
