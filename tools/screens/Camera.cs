using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

/// <summary>
/// Writes the pictures of one area's screens, numbered in the order in which they are taken. Each screen is also taken at
/// the extra sizes, if any, after which the screen goes back to its own size.
/// </summary>
public sealed class Camera(string folder, string area, TextWriter output, IReadOnlyList<(int Width, int Height)>? extraSizes = null)
{
    /// <summary>Long enough for fades and glides to end.</summary>
    private const double SETTLING_SECONDS = 1;

    /// <summary>Long enough for a new layout to settle, but short enough to catch the screen as it was.</summary>
    private const double RELAYOUT_SECONDS = 0.1;

    private readonly IReadOnlyList<(int Width, int Height)> _extraSizes = extraSizes ?? [];
    private int _count;

    public void Shoot(TestGame game, string screen, double afterSeconds = SETTLING_SECONDS)
    {
        game.Host.Advance(afterSeconds);
        var name = $"{area}-{++_count:00}-{screen}";
        Save(game, name);
        if (_extraSizes.Count == 0)
            return;

        var size = game.Host.Runtime.Stage.ScreenSize;
        foreach (var (width, height) in _extraSizes)
        {
            game.Host.Resize(width, height);
            game.Host.Advance(RELAYOUT_SECONDS);
            Save(game, $"{name}@{width}x{height}");
        }

        game.Host.Resize((int)size.X, (int)size.Y);
        game.Host.Advance(RELAYOUT_SECONDS);
    }

    private void Save(TestGame game, string name)
    {
        var path = Path.Combine(folder, $"{name}.png");
        game.Host.SaveScreenshot(path);
        output.WriteLine(path);
    }
}
