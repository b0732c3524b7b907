using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.App.Data;
using Orvane.Tests.App.Gameplay;

namespace Orvane.Tests.Desktop;

/// <summary>The game's screens in real windows, drawn on the processor and through OpenGL, side by side.</summary>
public sealed class WindowPathsTests
{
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
