/*
 * Checks how LaTeX content is rendered by a page and shown, either as a captured texture or in
 * place. Each test builds a LaTexRig whose fake page logs the messages posted to it and can report
 * a wrong size or draw chosen pixels. Capturing displays must preload before they show anything,
 * while the in-place display renders only when shown. The last tests check the choice of
 * resolution and the one-colour check on their own.
 */
using Orvane.LaTex.Display;
using SkiaSharp;

namespace Orvane.Tests.Modules.LaTex;

public sealed class LaTexDisplayTests
{
    [Fact]
    public void A_preload_clears_renders_and_captures_at_the_pool_resolution()
    {
        using var rig = new LaTexRig(rules: new() { DefaultResolution = 2 });
        var display = Capturing(rig);
        // Showing before any preload is an error, as there is no captured content yet.
        Assert.Throws<InvalidOperationException>(() => display.DisplayContentAdaptFontSize());

        rig.Host.Run(display.PreloadContentAdaptSize(PerformanceCheck.None, 18));
        var texture = display.Content?.GetTexture();
        rig.Host.Run(display.PreloadContentAdaptSize(PerformanceCheck.None));
        // The capture is already held, so it can still be shown after the controller is detached.
        display.DetachMathjaxController();
        display.DisplayContentAdaptFontSize();

        // Each preload posts an empty update to clear the page before the real one. The font size
        // is added only when one is given, as with 18.
        Assert.Equal(["SendSize", "Update", "Update eA== 18", "SendSize", "Update", "Update eA=="], rig.Pages[0].Posted);
        Assert.Equal([1, 0.1f, 2], rig.Pages[0].Resolutions.Distinct());
        // The second preload reuses the texture of the first instead of making another.
        Assert.Same(texture, display.LatexTexture.Picture);
        Assert.Equal(Color.Black, texture?.GetPixel(1, 0));
        Assert.Single(rig.Container.Object.Children);
    }

    /// <summary>
    /// At 300 by 101 one measurement is enough. One more unit of width leads to nine measurements
    /// and four placeholder updates before the display gives up, logs the failure and still returns
    /// a font size.
    /// </summary>
    [Theory]
    [InlineData(300, 101, 1, 0)]
    [InlineData(301, 101, 9, 4)]
    public void A_page_of_the_wrong_size_is_shaken_a_few_times(int width, int height, int measurements, int placeholders)
    {
        using var rig = new LaTexRig();
        var display = Capturing(rig);
        rig.Pages[0].ReportedSize = () => $$"""{"Width":{{width}},"Height":{{height}}}""";

        Assert.Equal(17, rig.Host.Run(display.GetContentFontSize()));

        Assert.Equal(measurements, rig.Pages[0].Posted.Count(message => message == "SendSize"));
        Assert.Equal(placeholders, rig.Pages[0].Posted.Count(message => message == "Update Li4u"));
        Assert.Equal(measurements > 1, rig.Host.HasLogged("Display - Failed to force mathjax ratio"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_that_stays_blank_or_never_settles_still_yields_its_last_capture(bool flickers)
    {
        using var rig = new LaTexRig();
        var display = Capturing(rig);
        // Flickering paints an opaque colour made from the frame number, so the page changes from
        // frame to frame; null keeps it blank. Both would hang a preload that waited for a settled
        // picture without limit.
        rig.Host.FrameEnded += () =>
            rig.Pages[0].Draw(flickers ? new SKColor(0xFF000000 | (uint)rig.Host.Runtime.Clock.Frame) : null);

        rig.Host.Run(display.PreloadContentAdaptHeight(PerformanceCheck.None));

        Assert.NotNull(display.Content?.GetTexture());
        Assert.Equal(flickers ? 19 : 0, rig.TimesLogged("Latex clear is slow"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preload_cut_short_at_any_frame_ends_quietly_and_stores_nothing(bool byDestruction)
    {
        // Cuts the preload after 0 to 23 frames, with a fresh rig each time, so that the stop
        // falls at many different steps. The short patience makes a preload that hangs after the
        // cut fail.
        for (var frames = 0; frames < 24; frames++)
        {
            using var rig = new LaTexRig();
            using var cancellation = new CancellationTokenSource();
            var display = Capturing(rig);
            var preload = display.PreloadContentAdaptSize(PerformanceCheck.Report, 0, cancellation.Token);

            rig.Host.Step(frames);
            if (byDestruction)
                display.Object.DestroyNow();
            else
                cancellation.Cancel();
            rig.Host.Run(preload, patience: 1);

            Assert.Null(display.Content?.GetTexture());
        }
    }

    [Fact]
    public void The_in_place_display_preloads_nothing_and_renders_when_shown()
    {
        using var rig = new LaTexRig(platform: PlatformId.WebGL);
        var display = rig.Attached(image => new NativeLaTexDisplay(image));

        rig.Host.Run(display.PreloadContentAdaptSize(PerformanceCheck.Report));
        display.DisplayContentAdaptFontSize(18);
        rig.Host.Advance(1);
        display.DisplayContentAdaptHeight();
        rig.Host.Advance(1);

        // The list starts with the first display call, which shows that the preload posted
        // nothing. Fitting the height then switches the update type instead of asking for the
        // size.
        Assert.Equal(
            ["SendSize", "Update", "Update eA== 18", "SetUpdateType SendHeight", "Update", "Update eA=="], rig.Pages[0].Posted);
    }

    /// <summary>
    /// A duration of 1600 keeps resolution 1 and 1601 halves it. A single 99 afterwards is not
    /// enough to raise it; five of 799 are, but five of 800 are not.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1600 }, 1)]
    [InlineData(new long[] { 1601, 99 }, 0.5f)]
    [InlineData(new long[] { 1601, 800, 800, 800, 800, 800 }, 0.5f)]
    [InlineData(new long[] { 1601, 799, 799, 799, 799, 799 }, 1)]
    public void The_resolution_follows_the_last_five_durations(long[] durations, float expected)
    {
        // The default of 3 differs from each expected value, which shows that it is not used while
        // dynamic resolution is on.
        var performance = new RenderingPerformance { Rules = new() { DynamicResolutionEnabled = true, DefaultResolution = 3 } };

        foreach (var duration in durations)
        {
            performance.ReportPerformance(duration);
            performance.CheckDynamicResolution();
        }

        Assert.Equal(expected, performance.Resolution);
    }

    /// <summary>
    /// A black dot at 2 is seen, but one at 3 is skipped, so that texture still passes as one
    /// colour. The dot at 11 is the last pixel of a width that a step of 5 does not divide, and it
    /// must be seen.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(11, false)]
    public void The_one_colour_check_skips_every_third_pixel(int inked, bool expected)
    {
        using var rig = new LaTexRig();
        var texture = Texture.Render(12, 1, canvas => canvas.DrawPoint(inked, 0, SKColors.Black));

        Assert.Equal(expected, rig.Host.Run(TextureChecks.IsMonochromeAsync(texture, step: 5)));
    }

    private static DefaultLaTexDisplay Capturing(LaTexRig rig) => rig.Attached(image => new DefaultLaTexDisplay(image));
}
