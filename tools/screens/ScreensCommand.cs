namespace Orvane.Tavrenic.Tools;

/// <summary>Plays through the game and writes a picture of every screen. Each area's tour is in a file beside this one.</summary>
public static class ScreensCommand
{
    private static readonly (string Area, Action<Camera> Tour)[] Tours =
    [
        ("account", AccountScreens.Tour),
        ("menu", MenuScreens.Tour),
        ("tutorial", ModeScreens.TutorialTour),
        ("challenge", ModeScreens.ChallengeTour),
        ("contest-game", ModeScreens.ContestTour),
        ("gameplay", GameplayScreens.Tour),
        ("lists", ListScreens.Tour),
        ("contests", ContestScreens.Tour),
    ];

    /// <param name="onlyArea">Without one, every area is toured.</param>
    /// <param name="extraSizes">Each screen is also taken at these sizes, in pixels.</param>
    public static int Run(
        string folder, string? onlyArea, TextWriter output, IReadOnlyList<(int Width, int Height)>? extraSizes = null)
    {
        var wanted = Array.FindAll(Tours, entry => onlyArea == null || entry.Area == onlyArea);
        if (wanted.Length == 0)
        {
            output.WriteLine($"The areas are: {string.Join(", ", Tours.Select(entry => entry.Area))}.");
            return 2;
        }

        Directory.CreateDirectory(folder);
        foreach (var (area, tour) in wanted)
            tour(new Camera(folder, area, output, extraSizes));
        return 0;
    }
}
