using System.Globalization;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Desktop;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The game as a player runs it, in a process of its own, which tells at its end how long each of its frames took: the
/// handling of what the player did, the update, the drawing and the presenting, the first frame included.
/// </summary>
internal static class SessionWindow
{
    public const string COMMAND = "session-window";
    public const string FRAMES = "frames: ";

    public static int Run(string[] arguments)
    {
        var frames = new List<double>();
        var exit = DesktopHost.Run(arguments, Game.Install, Game.Prepare, frame => frames.Add(frame.TotalMilliseconds));
        Console.WriteLine(FRAMES + string.Join(' ', frames.Select(frame => frame.ToString("0.###", CultureInfo.InvariantCulture))));
        return exit;
    }

    public static double[] Read(IEnumerable<string> output) =>
        output.LastOrDefault(line => line.StartsWith(FRAMES, StringComparison.Ordinal)) is { } line
            ? [.. line[FRAMES.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(frame => double.Parse(frame, CultureInfo.InvariantCulture))]
            : throw new InvalidOperationException("The game told no frames.");
}
