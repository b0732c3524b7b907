using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools;

/// <summary>Writes the pictures of one area's screens, numbered in the order in which they are taken.</summary>
public sealed class Camera(string folder, string area, TextWriter output)
{
    /// <summary>Long enough for fades and glides to end.</summary>
    private const double SETTLING_SECONDS = 1;

    private int _count;

    public void Shoot(TestGame game, string screen, double afterSeconds = SETTLING_SECONDS)
    {
        game.Host.Advance(afterSeconds);
        var path = Path.Combine(folder, $"{area}-{++_count:00}-{screen}.png");
        game.Host.SaveScreenshot(path);
        output.WriteLine(path);
    }
}
