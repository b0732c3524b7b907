using System.Globalization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The game as a player runs it, in a process of its own, which tells at its end how long each of its frames took: the
/// handling of what the player did, the update, the drawing and the presenting, the first frame included; and the width of
/// the window in pixels that each frame was drawn for.
/// </summary>
internal static class SessionWindow
{
    public const string COMMAND = "session-window";
    public const string FRAMES = "frames: ";
    public const string WIDTHS = "widths: ";

    public static int Run(string[] arguments)
    {
        var (frames, widths) = (new List<double>(), new List<int>());
        var exit = DesktopHost.Run(arguments, Game.Install, Game.Prepare, frame =>
        {
            frames.Add(frame.TotalMilliseconds);
            widths.Add((int)Runtime.Current.Stage.ScreenSize.X);
        });
        Console.WriteLine(FRAMES + string.Join(' ', frames.Select(frame => frame.ToString("0.###", CultureInfo.InvariantCulture))));
        Console.WriteLine(WIDTHS + string.Join(' ', widths.Select(width => width.ToString(CultureInfo.InvariantCulture))));
        return exit;
    }

    public static double[] Read(IEnumerable<string> output) =>
        [.. Line(output, FRAMES).Select(frame => double.Parse(frame, CultureInfo.InvariantCulture))];

    /// <summary>Each frame's time, with the width that it drew.</summary>
    public static (double Milliseconds, int Width)[] ReadSized(IEnumerable<string> output) =>
        [.. Read(output).Zip(Line(output, WIDTHS).Select(width => int.Parse(width, CultureInfo.InvariantCulture)))];

    private static string[] Line(IEnumerable<string> output, string start) =>
        output.LastOrDefault(line => line.StartsWith(start, StringComparison.Ordinal)) is { } line
            ? line[start.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            : throw new InvalidOperationException($"The game told no {start.TrimEnd(' ', ':')}.");
}
