using Orvane.Tavrenic.Desktop.Services;
using Orvane.Tavrenic.Desktop.Window;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Desktop;

/// <summary>Its window is on a display named to the whole process, as those of the screens' windows are: they take turns.</summary>
[Collection(WindowPathsTests.IN_PROCESS_WINDOWS)]
public sealed class FrameLoopTests
{
    private static readonly TimeSpan LongStill = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// What a still game does for itself, such as starting a collection, stops the main loop for a time of the machine's
    /// choosing: it must come after the frame that found the game still, not inside it, where it would hold a frame.
    /// </summary>
    [Fact]
    public void The_work_of_a_still_game_comes_after_its_frame_and_outside_its_time()
    {
        using var display = new VirtualDisplay(540, 960);
        WindowPaths.UseInThisProcess(display);
        using var window = new GameWindow((540, 960));
        using var audio = new SdlAudioOutput();
        using var host = new HeadlessHost(new HeadlessOptions { Width = 540, Height = 960 });
        var frames = new List<TimeSpan>();
        var stills = 0;
        var loop = new FrameLoop(host.Runtime, window, audio, timed: frames.Add, still: () =>
        {
            stills++;
            Thread.Sleep(LongStill);
        });
        window.Show(Texture.FromPixels(1, 1, [0, 0, 0, byte.MaxValue]), host.Runtime.Stage.Draw);

        for (var frame = 0; frame < 200 && stills < 2; frame++)
        {
            loop.RunFrame();
            Thread.Sleep(10);
        }

        Assert.Equal(2, stills);
        Assert.All(frames, frame => Assert.True(frame < LongStill, $"A frame took {frame.TotalMilliseconds} ms."));
    }
}
