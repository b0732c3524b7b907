/*
 * Exercises the stage through a headless host: where boxes land, which frames are drawn, what the
 * pixels show and what the pointer reaches. Each test builds its own host, shows a small tree of
 * widgets, then steps or draws frames as needed before it checks the outcome. World rectangles
 * count y up from the bottom, while screenshot pixels count it down from the top, so tests that
 * use both convert between them. DrawIfChanged tells whether a frame was drawn, which makes the
 * order and number of its calls part of what the frame tests check.
 */
using Orvane.Tavrenic.Authoring.Kit;
using SkiaSharp;
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Engine;

public sealed class StageTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Theory]
    [InlineData(540, 960, 0, 0.5f)]
    [InlineData(1920, 1080, 656.25f, 0.5625f)]
    [InlineData(2160, 4000, 0, 2)]
    public void TheGameIsACentredColumnAtAnyDensity(int width, int height, float left, float scale)
    {
        // The expected scale is the smaller of width / 1080 and height / 1920. At 1920 by 1080
        // that is 0.5625, so the column is 607.5 pixels wide and starts at (1920 - 607.5) / 2 =
        // 656.25. At 2160 by 4000 the width decides, with 2.
        using var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height });
        host.Show(Screen(Shape(Red).Size(100, 40).At(Spot.TopLeft, 20, 10).As(out var corner)));

        // The shape's lower edge is 10 + 40 = 50 units below the top, hence height - 50 * scale in
        // world space. The pixel read is the shape's middle, 70 units across and 30 down.
        Assert.Equal(new Rect(left + 20 * scale, height - 50 * scale, 100 * scale, 40 * scale), corner.Box.WorldRect);
        Assert.Equal(Red, host.Screenshot().GetPixel((int)(left + 70 * scale), (int)(30 * scale)));
    }

    [Fact]
    public void LayoutsShareRoomSkipHiddenItemsAndFitTheirContent()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920 });
        Panel[] items = [Shape(Red).Size(100, 50), Shape(Red).Grow().Height(10), Shape(Red).Grow(3).Height(30)];
        var grid = new GridLayout(2, gap: 20) { RowHeight = 100, LastRow = Align.Center }
            .On("Grid", Shape(Red), Shape(Red), Shape(Red).As(out var odd));
        var column = host.Show(Column(5, Row(10, items), grid).Padded(40).Width(600).At(Spot.BottomLeft));

        // Padding leaves 520 of the 600 units. Two gaps of 10 and the fixed 100 leave 400, shared
        // 1 to 3 as 100 and 300. The grid's two rows take 100 + 20 + 100 above the padding of 40,
        // so the row starts at 40 + 220 + 5 = 265, and its lower items are centred in its height
        // of 50.
        Assert.Equal([new(40, 265, 100, 50), new(150, 285, 100, 10), new Rect(260, 275, 300, 30)], items.Select(item => item.Box.WorldRect));
        // A cell is (520 - 20) / 2 = 250 wide, and the odd one is centred in its row: 40 + (520 -
        // 250) / 2 = 175.
        Assert.Equal(new Rect(175, 40, 250, 100), odd.Box.WorldRect);

        odd.Object.SetActive(false);
        host.Step();
        // Without the odd cell the grid keeps one row: 40 + 50 + 5 + 100 + 40 = 235.
        Assert.Equal(235, column.Box.Size.Y);

        // Rows that share a tall box stop at the tallest allowed, from the top.
        Panel[] cells = [Shape(Red), Shape(Red)];
        host.Show(new GridLayout(1, gap: 10) { TallestRow = 60 }.On("Capped grid", cells).Size(200, 500).At(Spot.BottomLeft));
        // Sharing 500 would give rows of 245. Capped at 60, the first starts at 500 - 60 = 440 and
        // the second at 440 - 10 - 60 = 370.
        Assert.Equal([new(0, 440, 200, 60), new Rect(0, 370, 200, 60)], cells.Select(cell => cell.Box.WorldRect));
    }

    [Theory]
    [InlineData("an opaque panel", true)]
    [InlineData("a see-through panel", false)]
    [InlineData("a rounded panel", false)]
    [InlineData("a smaller panel", false)]
    [InlineData("a fading panel", false)]
    public void The_first_two_frames_leave_out_what_a_screen_hides_and_the_third_draws_it_unseen(string cover, bool isLeftOut)
    {
        using var host = new HeadlessHost();
        // The fading panel falls to the last arm and is as opaque as the plain one: its group's
        // alpha of 0.99, added below, is what keeps the hidden screen drawn.
        var panel = cover switch
        {
            "a see-through panel" => Shape(Red.WithAlpha(0.5f)),
            "a rounded panel" => Shape(Red, 8),
            "a smaller panel" => Shape(Red).Size(100).At(Spot.Center),
            _ => Shape(Red),
        };
        var top = new Canvas(10).On("Cover", panel);
        if (cover == "a fading panel")
            top.With(new FadeGroup { Alpha = 0.99f });
        var hidden = new CountedVisual().On("Hidden");
        host.Show(Group("Screen", hidden, top));

        // This is the first frame, and the two calls of DrawIfChanged that follow are the second
        // and third. When the cover hides the screen, the count stays at 0, 0, then reaches 1.
        // Otherwise it is 1 at once and nothing is left to redraw.
        var first = host.Screenshot();
        Assert.Equal(isLeftOut ? 0 : 1, hidden.Draws);
        Assert.Equal(isLeftOut, host.DrawIfChanged());
        Assert.Equal(isLeftOut ? 0 : 1, hidden.Draws);
        Assert.Equal(isLeftOut, host.DrawIfChanged());
        Assert.Equal(1, hidden.Draws);
        Assert.False(host.DrawIfChanged());
        Assert.Equal(host.Screenshot().GetPixel(270, 480), first.GetPixel(270, 480));
    }

    /// <summary>
    /// At the start the picture reader is learnt beside the first frames, and a read can outlast them: the frames go on
    /// leaving the hidden screen out, rather than wait for the read, until it is ready.
    /// </summary>
    [Fact]
    public void A_drawing_that_the_first_frames_leave_out_is_read_off_the_main_loop_and_left_out_until_it_is()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        using var reading = new ManualResetEventSlim();
        var readers = new List<int>();
        var drawing = new Drawing(() =>
        {
            // The read is held until the test sets the event, or for ten seconds. A frame that
            // waited for it would therefore break the limit of five seconds below.
            reading.Wait(TimeSpan.FromSeconds(10));
            lock (readers)
                readers.Add(Environment.CurrentManagedThreadId);
            return """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#FFC94A"/></svg>""";
        });
        host.Show(Group("Screen", Picture(drawing).Size(200).At(Spot.Center), new Canvas(10).On("Cover", Shape(Red))));

        var waiting = System.Diagnostics.Stopwatch.StartNew();
        host.Screenshot();
        // Four more frames go past the third, at which a hidden screen is otherwise drawn: each
        // still reports a draw because the picture isn't ready.
        for (var frame = 0; frame < 4; frame++)
            Assert.True(host.DrawIfChanged());
        Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(5), $"The frames waited {waiting.Elapsed} for the read.");

        // What readies the drawing ends on the main loop, at a frame's update.
        reading.Set();
        // Finishing may take several rounds, since one job's end can lead to more work at the next
        // update. The bound of ten makes a drawing that is never ready fail the assertion below
        // instead of looping forever.
        for (var frame = 0; frame < 10 && host.Runtime.Stage.NeedsDrawing; frame++)
        {
            AwaitReadying(host);
            host.Step();
            host.DrawIfChanged();
        }
        Assert.False(host.Runtime.Stage.NeedsDrawing);
        Assert.Single(readers);
        Assert.NotEqual(Environment.CurrentManagedThreadId, readers[0]);
    }

    /// <summary>
    /// WaitAny gives 0 once the running jobs have ended and -1 after thirty seconds, so a stuck job
    /// fails the test. With no job running it returns at once.
    /// </summary>
    private static void AwaitReadying(HeadlessHost host) =>
        Assert.Equal(0, Task.WaitAny([Task.WhenAll(host.Runtime.Scheduler.Jobs.Running)], TimeSpan.FromSeconds(30)));

    /// <summary>
    /// The quarters' points lie, clockwise from twelve o'clock, at 24°, 156°, 204° and 336°: a clockwise gauge is cut along two
    /// radii whether it shows half a turn or less, or more, which is cut out of the whole.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, 0.5f, "X.X.")]
    [InlineData(FillDirection.Upwards, 0.5f, "..XX")]
    [InlineData(FillDirection.Clockwise, 0.5f, ".X.X")]
    [InlineData(FillDirection.Clockwise, 0.2f, ".X..")]
    [InlineData(FillDirection.Clockwise, 0.75f, ".XXX")]
    [InlineData(FillDirection.Clockwise, 0.9f, ".XXX")]
    [InlineData(FillDirection.Clockwise, 0.95f, "XXXX")]
    public void APartlyFilledPanelShowsTheRightQuarters(FillDirection direction, float amount, string expected)
    {
        using var host = new HeadlessHost();
        host.Show(new Panel(Red) { FillAmount = amount, FillDirection = direction }.On("Gauge"));
        var screen = host.Screenshot();
        (int X, int Y)[] quarters = [(100, 100), (440, 100), (100, 860), (440, 860)];
        // The letters stand for top left, top right, bottom left and bottom right. An amount of
        // 0.9 is 324°, short of the top left point at 336°, while 0.95 is 342° and passes it.
        Assert.Equal(expected, string.Concat(quarters.Select(point => screen.GetPixel(point.X, point.Y) == Red ? 'X' : '.')));
    }

    /// <summary>The last rows: an opaque upright gradient on whole pixels, which is filled row by row, and one that is not.</summary>
    [Theory]
    [InlineData(0, 1, 0.5f, 30, 0.6f)]
    [InlineData(1, 0, 1, 30, 0.6f)]
    [InlineData(1, 1, 0.25f, 30, 0.6f)]
    [InlineData(-0.5f, 1, 1, 30, 0.6f)]
    [InlineData(0, 1, 1, 0, 1)]
    [InlineData(0, -0.7f, 1, 0, 1)]
    public void AGradientShowsTheColoursThatSkiaWouldBlendAtEachPoint(
        float across, float down, float opacity, float radius, float endAlpha)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920 });
        var (start, end) = (new Color(0.9f, 0.2f, 0.1f), new Color(0.1f, 0.3f, 0.8f, endAlpha));
        var panel = new Panel(start, cornerRadius: radius) { GradientEnd = end, GradientDirection = new(across, down) };
        host.Show(Screen(panel.On("Card").Size(600, 400).At(Spot.Center).With(new FadeGroup { Alpha = opacity })));

        var box = panel.Box.WorldRect;
        var corner = new SKPoint(box.X, 1920 - box.Max.Y);
        var expected = Texture.Render(1080, 1920, canvas =>
        {
            canvas.Clear(SKColors.Black);
            // The direction is a fraction of the box, measured from its top left corner. With a
            // down of -0.7 the end lies 280 pixels above the box, so clamping leaves the whole box
            // in the start colour.
            var to = corner + new SKPoint(box.Width * across, box.Height * down);
            // The group's opacity multiplies both ends: an end alpha of 0.6 under 0.5 gives 0.3.
            SKColor[] colors = [start.WithAlpha(opacity).ToSkia(), end.WithAlpha(end.A * opacity).ToSkia()];
            using var gradient = SKShader.CreateLinearGradient(corner, to, colors, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = gradient, IsAntialias = true };
            canvas.DrawRoundRect(SKRect.Create(corner.X, corner.Y, box.Width, box.Height), radius, radius, paint);
        });
        var shown = host.Screenshot();
        // Samples every seventh pixel and 20 pixels beyond each side, so the rounded corners and
        // the black around the card are compared too.
        for (var y = (int)corner.Y - 20; y < corner.Y + box.Height + 20; y += 7)
        {
            for (var x = (int)corner.X - 20; x < corner.X + box.Width + 20; x += 7)
            {
                var (seen, wanted) = (shown.GetPixel(x, y), expected.GetPixel(x, y));
                Assert.True(
                    Math.Abs(seen.R - wanted.R) + Math.Abs(seen.G - wanted.G) + Math.Abs(seen.B - wanted.B) < 0.05f,
                    $"At ({x}, {y}): {seen}, not {wanted}.");
            }
        }
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0, true, false)]
    public void AScrolledListFadesOnlyAtAnEdgeBeyondWhichMoreOfItLies(float position, bool fadesAtTop, bool fadesAtBottom)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920 });
        var list = Scroller(Column(Gap.NONE, Shape(Red).Height(6000))).Fill(new Edges(Top: 400, Bottom: 400));
        host.Show(Screen(list));
        list.NormalizedPosition = position;
        host.Step();

        var screen = host.Screenshot();
        bool IsFaded(int y) => screen.GetPixel(540, y).R < 0.2f;
        // The list spans rows 400 to 1520, so 402 and 1517 lie just inside its edges and 960 is
        // its middle. Position 1 is the top of the content and 0 its end, where the matching edge
        // must stay unfaded.
        Assert.Equal((fadesAtTop, false, fadesAtBottom), (IsFaded(402), IsFaded(960), IsFaded(1517)));
        Assert.Equal(Red, screen.GetPixel(540, 560));
    }

    [Fact]
    public void AnUnchangedScreenIsNotRedrawn()
    {
        using var host = new HeadlessHost();
        host.Show(Screen(Page(
            Title(new("Titre")).As(out var title),
            PrimaryButton(new("Jouer")).As(out var button),
            Scroller(Column(Gap.SMALL, Shape(Red).Height(3000))).Grow(),
            Spinner().Inactive().As(out var hidden))));
        host.Step();
        Assert.True(host.DrawIfChanged());

        // Neither write changes what is shown: the text is equal to the current one, and the
        // rotated spinner is inactive.
        title.Text = "Titre";
        hidden.Box.Rotation = 45;
        host.Advance(1);
        Assert.False(host.DrawIfChanged());

        // Pointing at the button alters its look, which shows that the stage still notices real
        // changes.
        host.Runtime.Stage.Pointers.Move(Pointers.MOUSE, button.Box.WorldRect.Center);
        Assert.True(host.DrawIfChanged());
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("rotated and scaled", true)]
    [InlineData("under a see-through group", true)]
    [InlineData("under a lower canvas", true)]
    [InlineData("under a higher canvas", false)]
    [InlineData("under a later sibling", false)]
    [InlineData("masked out", false)]
    [InlineData("in a disabled group", false)]
    public void AButtonIsClickedOnlyWhenItCanBeReached(string situation, bool isClicked)
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        // The button lies 500 units from the centre of a holder that is 100 wide, thus wholly
        // outside it. That is harmless until the holder gets a Clip.
        var button = PrimaryButton(new("Jouer"), () => clicks++).Width(400).At(Spot.Center, 0, 500);
        var holder = Group("Holder", button).Size(100).At(Spot.Center);
        var root = host.Show(Group("Root", holder));
        // The arms are run for their effect on the tree, and the result is dropped. Scrims are
        // added after the holder, so a plain one lies over the button.
        _ = situation switch
        {
            "rotated and scaled" => holder.Set(node => (node.Box.Rotation, node.Box.Scale) = (60, new Vector2(0.5f))),
            "under a see-through group" => root.Containing(Scrim().With(new FadeGroup { BlocksPointer = false })),
            "under a lower canvas" => root.Containing(new Canvas(-1).On("Lower", Scrim())),
            "under a higher canvas" => root.Containing(new Canvas(1).On("Higher", Scrim())),
            "under a later sibling" => root.Containing(Scrim()),
            "masked out" => holder.With(new Clip()),
            "in a disabled group" => root.With(new FadeGroup { Interactable = false }),
            _ => root,
        };

        Assert.Equal(isClicked, host.Player.CanTap("Jouer"));
        // Taps by position even when CanTap says no, so the player's answer is checked against
        // what a real press does.
        host.Player.TapAt(button.Box.WorldRect.Center);
        Assert.Equal(isClicked ? 1 : 0, clicks);
    }

    private sealed class CountedVisual : Visual
    {
        /// <summary>
        /// Counts calls and paints nothing, so a test can tell whether the stage visited this
        /// visual even when a cover hides it.
        /// </summary>
        public int Draws { get; private set; }

        protected override void Draw(Painter painter) => Draws++;
    }
}
