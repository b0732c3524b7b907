using Orvane.Tavrenic.Authoring.Kit;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Engine;

public sealed class ReadiedDrawingTests
{
    private const string SVG = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="20" viewBox="0 0 30 20">
          <circle cx="10" cy="10" r="8" fill="#FFC94A"/><path d="M14 2 L29 18" stroke="#6C4BF4" stroke-width="2"/>
        </svg>
        """;

    private static readonly TimeSpan SlowRead = TimeSpan.FromMilliseconds(150);

    [Fact]
    public void A_drawing_readied_off_the_main_loop_shows_as_one_drawn_at_once_and_a_broken_one_is_left_to_its_frame()
    {
        var (drawnAtOnce, _) = Show(SVG, isReadied: false);
        var (readied, faults) = Show(SVG, isReadied: true);
        Assert.Equal(drawnAtOnce.ReadPixels(), readied.ReadPixels());
        Assert.Empty(faults);

        var (_, brokenFaults) = Show("<svg", isReadied: true);
        Assert.NotEmpty(brokenFaults);
    }

    /// <summary>
    /// Beside the frames, the read is made slow enough that the frame's draw comes while it is under way: the draw waits for
    /// that read rather than reading again, and still shows the picture.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drawing_put_in_an_image_is_read_off_the_main_loop_before_the_frame_that_shows_it(bool besideTheFrames)
    {
        using var host = new HeadlessHost(
            new HeadlessOptions { Width = 540, Height = 960, RunsBesideBackgroundWork = besideTheFrames });
        host.Show(Screen(Picture().Size(300, 200).At(Spot.Center).As(out var image)));
        var mainLoop = Environment.CurrentManagedThreadId;
        var readers = new List<int>();
        var drawing = new Drawing(() =>
        {
            lock (readers)
                readers.Add(Environment.CurrentManagedThreadId);
            if (besideTheFrames)
                Thread.Sleep(SlowRead);
            return SVG;
        });

        image.Picture = drawing;
        // The frame is to come while the read is under way: on a busy machine the worker may not have started it yet, and a
        // draw that comes first reads on its own thread, as it should.
        if (besideTheFrames)
            Assert.True(SpinWait.SpinUntil(() => { lock (readers) return readers.Count > 0; }, TimeSpan.FromMinutes(1)));
        host.Step();
        var shot = host.Screenshot();
        Assert.NotEqual(mainLoop, Assert.Single(readers));
        // The middle of its circle, in the box at the middle of the screen.
        Assert.Equal(new Color(1, 0.79f, 0.29f), shot.GetPixel(220, 480), (drawn, wanted) => Math.Abs(drawn.G - wanted.G) < 0.03f);
    }

    /// <summary>The picture once set and drawn, and the faults logged, which are none before it is set.</summary>
    private static (Texture Shot, IReadOnlyList<Exception> Faults) Show(string svg, bool isReadied)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 540, Height = 960 });
        host.Show(Screen(Picture().Size(300, 200).At(Spot.Center).As(out var image)));
        var drawing = new Drawing(() => svg);
        if (isReadied)
            host.Run(image.Prepare(drawing));
        Assert.Empty(host.TakeExceptions());

        image.Picture = drawing;
        host.Step();
        return (host.Screenshot(), host.TakeExceptions());
    }
}
