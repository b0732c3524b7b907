using Orvane.Engine.Headless;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>
/// Works a real window by the layout of a headless twin that takes the same steps. Both are the one program at one size,
/// so what the twin shows somewhere, the window shows there too: each tap waits until the window shows, where the twin
/// would tap, what the twin shows there, so that a window that is a little behind is not tapped too early.
/// </summary>
public sealed class TwinDriver(TestGame twin, RealWindow window)
{
    /// <summary>Of a channel, on average: the window's antialiasing is not quite the raster surface's.</summary>
    private const double LARGEST_DIFFERENCE = 6;

    /// <summary>A dialog, or another screen, differs by several times this.</summary>
    private const double LARGEST_DIFFERENCE_AROUND = 30;

    private const double SETTLING_SECONDS = 0.4;

    /// <summary>Taps the first of that name that the twin can tap, in the twin and in the window.</summary>
    public void Tap(string name)
    {
        SceneObject? target = null;
        twin.Host.RunUntil(
            () => (target = twin.Player.FindAll(name).FirstOrDefault(twin.Player.CanTap)) != null, description: $"\"{name}\"");

        // Once what brought the target in has ended, the window can be told to have got as far. The rest of the screen may
        // show other questions than the twin's, so it need only be alike.
        twin.Host.Advance(SETTLING_SECONDS);
        var expected = twin.Host.Screenshot();
        var (height, part) = (expected.Height, twin.Player.VisiblePart(target!));
        var area = SKRectI.Round(new SKRect(part.X, height - part.Max.Y, part.Max.X, height - part.Y));
        var whole = SKRectI.Create(expected.Width, height);
        window.WaitForPicture(
            picture => Difference(picture, expected, area) <= LARGEST_DIFFERENCE
                && Difference(picture, expected, whole) <= LARGEST_DIFFERENCE_AROUND,
            $"\"{name}\" in the window");
        Thread.Sleep(TimeSpan.FromSeconds(SETTLING_SECONDS));

        twin.Player.Tap(target!);
        window.Tap(area.MidX, area.MidY);
    }

    private static double Difference(Texture picture, Texture expected, SKRectI area)
    {
        if (picture.Width != expected.Width || picture.Height != expected.Height)
            return double.PositiveInfinity;
        var (seen, wanted) = (picture.ReadPixels(), expected.ReadPixels());
        var (sum, count) = (0L, 0L);
        for (var y = Math.Max(0, area.Top); y < Math.Min(picture.Height, area.Bottom); y++)
        {
            for (var x = Math.Max(0, area.Left); x < Math.Min(picture.Width, area.Right); x++)
            {
                var at = (y * picture.Width + x) * sizeof(uint);
                for (var channel = 0; channel < 3; channel++)
                    sum += Math.Abs(seen[at + channel] - wanted[at + channel]);
                count += 3;
            }
        }
        return count == 0 ? double.PositiveInfinity : (double)sum / count;
    }
}
