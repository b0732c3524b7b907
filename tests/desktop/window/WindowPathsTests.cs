using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Desktop.Window;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;
using Orvane.Tests.App.Gameplay;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

/// <summary>The game's screens in real windows, drawn on the processor and through OpenGL, side by side.</summary>
[Collection(IN_PROCESS_WINDOWS)]
public sealed class WindowPathsTests
{
    /// <summary>Tests whose windows open in this process, on a display that the whole process is told of: one at a time.</summary>
    public const string IN_PROCESS_WINDOWS = "Windows in this process";

    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    /// <summary>What rounding leaves between two rasterisers, such as a gradient's steps.</summary>
    private const int CLOSE = 6;

    /// <summary>A pixel whose neighbours differ this much from it lies on an edge, where each smooths in its own way.</summary>
    private const int EDGE = 16;

    /// <summary>How far from an edge smoothing reaches, in pixels.</summary>
    private const int REACH = 2;

    [Fact]
    public void Login_Home_and_a_question_with_a_formula_differ_between_the_two_ways_only_in_the_smoothing_of_edges()
    {
        using var game = TestGame.Start(new TestGameOptions { Host = new() { Width = WIDTH, Height = HEIGHT } });
        game.ReachLoginView();
        Compare(game, "the login view");

        game.ContinueAsGuest();
        game.WaitForMenu();
        Compare(game, "Home");

        var question = Quiz.Question();
        question.InitialText = Saved.Atom(@"Que vaut $\displaystyle\int_0^1 x^2\,\mathrm{d}x$ ?");
        game.PlayQuestions(Modes.Current.Training, question);
        game.WaitForQuestion();
        Compare(game, "the question");
    }

    /// <summary>
    /// On the processor, each frame hands the display only what changed since the last one, band by band: changes at the
    /// corners, across two bands, at both ends of one band's rows, everywhere at once and nowhere must all reach the screen.
    /// </summary>
    [Fact]
    public void Each_frame_on_the_processor_reaches_the_screen_whole_though_only_its_changes_are_sent()
    {
        // Several bands high, on any machine with the cores to share them out.
        const int width = 1200;
        const int height = 1800;
        using var noise = Noise(width, height);
        var steps = new (string Change, SKRectI[] Spots)[]
        {
            ("the first frame", []),
            ("the top left pixel", [SKRectI.Create(0, 0, 1, 1)]),
            ("the bottom right pixel", [SKRectI.Create(width - 1, height - 1, 1, 1)]),
            ("a block across two bands", [SKRectI.Create(300, height / 8 - 20, 40, 40)]),
            ("both ends of the same rows", [SKRectI.Create(0, 900, 3, 5), SKRectI.Create(width - 2, 902, 2, 6)]),
            ("nothing at all", []),
            ("the first frame again, everywhere", []),
        };
        var frames = new List<Action<SKCanvas>>();
        var spots = new List<SKRectI>();
        foreach (var (change, added) in steps)
        {
            spots = change.StartsWith("the first frame", StringComparison.Ordinal) ? [] : [.. spots, .. added];
            var drawn = spots.ToArray();
            frames.Add(canvas =>
            {
                canvas.DrawImage(noise, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
                using var paint = new SKPaint { Color = new SKColor(0x12, 0xE4, 0x7A) };
                foreach (var spot in drawn)
                    canvas.DrawRect(spot, paint);
            });
        }

        var shown = WindowPaths.PresentInTurn(width, height, frames);
        foreach (var (index, (change, _)) in steps.Index())
        {
            var expected = Texture.Render(width, height, frames[index]);
            var (wanted, actual) = (expected.ReadPixels(), shown[index].ReadPixels());
            var wrong = Enumerable.Range(0, wanted.Length / 4)
                .Where(pixel => !actual.AsSpan(pixel * 4, 4).SequenceEqual(wanted.AsSpan(pixel * 4, 4)))
                .ToArray();
            Assert.True(wrong.Length == 0,
                $"After {change}, {wrong.Length} pixels differ from what was drawn, the first at ({wrong.FirstOrDefault() % width}, {wrong.FirstOrDefault() / width}).");
            expected.Destroy();
            shown[index].Destroy();
        }
    }

    /// <summary>
    /// Through OpenGL, the warm-up, the splash's part before the first frame and the rest a step after each light frame once
    /// it is due, makes the programs that the window's own drawing then uses, at whatever scale a canvas draws, so that it leaves
    /// none unused behind; and no program keeps its shaders, which the driver would otherwise hold for as long as the program
    /// lives, in the process's own memory where it runs on the processor.
    /// </summary>
    [Fact]
    public void Through_OpenGL_the_warm_up_makes_the_programs_that_the_window_uses_and_none_keeps_its_shaders()
    {
        using var display = new VirtualDisplay(WIDTH, HEIGHT);
        WindowPaths.UseInThisProcess(display, "libGL.so.1");
        using var window = new GameWindow((WIDTH, HEIGHT), isOpenGlWanted: true);
        Assert.Equal("OpenGL", window.RendererName);
        static void Blank(SKCanvas canvas) => canvas.Clear(SKColors.White);

        window.WarmUp();
        var splash = GlPrograms.All();
        Assert.NotEmpty(splash);
        var due = new TaskCompletionSource();
        window.WarmUpTheRestAfter(due.Task);
        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), Blank);
        window.Present(Blank);
        Assert.Equal(splash, GlPrograms.All());

        due.SetResult();
        // A heavy frame is spared the step until several have come in a row.
        for (var frame = 1; frame < GameWindow.MOST_HEAVY_FRAMES_BEFORE_A_STEP; frame++)
        {
            window.Present(Blank);
            window.WarmUpMore(2 * GameWindow.LightFrame);
        }
        Assert.Equal(splash, GlPrograms.All());
        // A step a light frame, a few for each group: these are more than enough.
        for (var frame = 0; frame < 4 * PaintingSamples.Groups.Count; frame++)
        {
            window.Present(Blank);
            window.WarmUpMore(TimeSpan.Zero);
        }
        var warmed = GlPrograms.All();
        Assert.True(warmed.Length > splash.Length, "What the splash draws is only part of what the screens draw.");
        window.Present(canvas =>
        {
            canvas.Translate(40, 70.5f);
            canvas.Scale(1.5f);
            PaintingSamples.Draw(canvas);
        });
        Assert.Equal(warmed, GlPrograms.All());
        Assert.All(warmed, program => Assert.Equal(0, GlPrograms.AttachedShaders(program)));
    }

    /// <summary>
    /// Through OpenGL, once the game is still, a picture that no frame has drawn for a while is deleted from the driver, the
    /// one still on screen is kept, a second stillness with nothing drawn in between releases nothing, and the picture given
    /// up comes back the same the next time a frame draws it.
    /// </summary>
    [Fact]
    public void Through_OpenGL_once_still_a_picture_that_no_frame_drew_for_a_while_is_given_up_and_comes_back_the_same()
    {
        using var display = new VirtualDisplay(WIDTH, HEIGHT, showsPointer: false);
        WindowPaths.UseInThisProcess(display, "libGL.so.1");
        using var window = new GameWindow((WIDTH, HEIGHT), isOpenGlWanted: true);
        Assert.Equal("OpenGL", window.RendererName);
        using var gone = Noise(200, 150);
        using var kept = Noise(120, 300);
        var (area, unusedFor) = (SKRectI.Create(WIDTH, HEIGHT), TimeSpan.FromMilliseconds(300));
        void Draw(SKCanvas canvas, bool isGoneShown)
        {
            canvas.Clear(SKColors.White);
            if (isGoneShown)
                canvas.DrawImage(gone, 20, 30, new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.DrawImage(kept, 300, 40, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), canvas => Draw(canvas, isGoneShown: true));
        var first = WindowPaths.Settled(display, area, "OpenGL");
        var both = GlPrograms.Textures();
        window.Present(canvas => Draw(canvas, isGoneShown: false));
        Thread.Sleep(2 * unusedFor);
        window.Present(canvas => Draw(canvas, isGoneShown: false));

        Assert.True(window.ReleaseIdle(unusedFor));
        var left = GlPrograms.Textures();
        Assert.Single(both.Except(left));
        Assert.Empty(left.Except(both));
        Assert.False(window.ReleaseIdle(TimeSpan.Zero));
        Assert.Equal(left, GlPrograms.Textures());

        window.Present(canvas => Draw(canvas, isGoneShown: true));
        var again = WindowPaths.Settled(display, area, "OpenGL");
        try
        {
            Assert.True(first.PeekPixels().SequenceEqual(again.PeekPixels()), "The picture given up came back otherwise.");
        }
        finally
        {
            first.Destroy();
            again.Destroy();
        }
    }

    /// <summary>Every pixel unlike its neighbours, so that a change sent one pixel short shows.</summary>
    private static SKImage Noise(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(7).NextBytes(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque), pixels);
    }

    private static void Compare(TestGame game, string screen)
    {
        game.Host.Step(30);
        var (processor, openGl) = WindowPaths.Draw(WIDTH, HEIGHT, game.Runtime.Stage.Draw);
        try
        {
            var expected = processor.PeekPixels();
            var actual = openGl.PeekPixels();
            Assert.True(expected.ToArray().Distinct().Count() > 50, $"{screen} shows almost nothing.");
            var apart = new List<string>();
            for (var y = 0; y < HEIGHT; y++)
            {
                for (var x = 0; x < WIDTH; x++)
                {
                    var difference = Difference(expected[y * WIDTH + x], actual[y * WIDTH + x]);
                    if (difference > CLOSE && !IsOnAnEdge(expected, x, y))
                        apart.Add($"({x}, {y}) by {difference}");
                }
            }
            Assert.True(apart.Count == 0, $"On {screen}, {apart.Count} pixels off any edge differ: {string.Join(", ", apart.Take(8))}.");
        }
        finally
        {
            processor.Destroy();
            openGl.Destroy();
        }
    }

    private static bool IsOnAnEdge(ReadOnlySpan<uint> picture, int x, int y)
    {
        var center = picture[y * WIDTH + x];
        for (var dy = -REACH; dy <= REACH; dy++)
        {
            for (var dx = -REACH; dx <= REACH; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx >= 0 && nx < WIDTH && ny >= 0 && ny < HEIGHT && Difference(center, picture[ny * WIDTH + nx]) >= EDGE)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The largest difference of one channel.</summary>
    private static int Difference(uint first, uint second)
    {
        var largest = 0;
        for (var shift = 0; shift < 32; shift += 8)
            largest = Math.Max(largest, Math.Abs((int)((first >> shift) & 0xFF) - (int)((second >> shift) & 0xFF)));
        return largest;
    }
}
