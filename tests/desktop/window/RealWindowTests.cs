/*
 * Runs the game, or the probe scene in its place, as a separate process on a virtual display, and
 * drives it from outside with clicks, keys and signals. What happened is read from screenshots,
 * logged lines, exit codes, files in the data folder and the system's process list. The game
 * answers in its own time, so a test waits for a line or a picture before its next step; a click
 * sent before the scene is drawn could be lost. Each test has a display and a data folder of its
 * own.
 */
using System.Globalization;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Tools.Harness;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

public sealed class RealWindowTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tavrenic-");
    /// <summary>
    /// Its size enters the expected window bounds below: 720 is the height that a window has to fit
    /// or overflow.
    /// </summary>
    private readonly VirtualDisplay _display = new(1280, 720);

    public void Dispose()
    {
        _display.Dispose();
        _data.Delete(recursive: true);
    }

    /// <summary>A virtual display lends no graphics card, so the game draws on the processor unless told which OpenGL to use.</summary>
    [Theory]
    [InlineData(null, "the window surface")]
    [InlineData("libGL.so.1", "OpenGL")]
    [InlineData("no-such-library", "the window surface")]
    public void ClicksAndTypingChangeThePixelsAndSigtermQuitsInOrder(string? openGlLibrary, string renderer)
    {
        using var game = openGlLibrary == null ? StartProbe() : StartProbe(("SDL_OPENGL_LIBRARY", openGlLibrary));
        var window = new RealWindow(_display, game);
        Assert.True(game.HasLogged($"drawing with {renderer}"));
        // In a window of 360x640 the field fills the top half and the button the bottom, so y 500
        // falls on the button and y 100, clicked below, on the field.
        window.WaitForPicture(picture => picture.GetPixel(60, 500).ToSkia() == Palette.Action.ToSkia(), "the button");
        // Counted once the scene is drawn and before anything is typed, so that the later rise
        // comes from the text.
        var blank = CountLightPixels(window.Screenshot());

        window.Click(180, 100);
        game.WaitForLog("field selected");
        window.Type("élève");
        window.Press("Return");
        game.WaitForLog("submitted élève");
        window.WaitForPicture(picture => CountLightPixels(picture) > blank + 20, "the typed word");

        window.Resize(900, 400);
        // x 860 lies outside the first width of 360, so the button's colour there shows that the
        // scene was laid out anew for the new size.
        window.WaitForPicture(picture => picture.GetPixel(860, 300).ToSkia() == Palette.Action.ToSkia(), "the wider button");

        // The process has ended after this, so the files read below hold all that it wrote on its
        // way out.
        Assert.Equal(0, game.Terminate());
        Assert.True(game.HasLogged("quit callback"));
        Assert.Contains("flushed at quit", File.ReadAllText(new DataFolders(_data.FullName).PreferencesFile));
        var log = File.ReadAllText(Path.Combine(_data.FullName, "logs", "game.log"));
        Assert.Contains("submitted élève", log);
        // The job starts in the quit callback and sleeps 400 ms before it logs: its line is there
        // only if the quit waited for it.
        Assert.Contains(ProbeGame.QUIT_JOB_ENDED, log);
        // The warm-up sleeps twice as long as the job, 800 ms from the quit callback, so waiting
        // for the job alone would not be enough.
        Assert.True(game.HasLogged(ProbeGame.WARM_UP_ENDED), "The quit did not wait for the start's warm-ups.");
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void TheGameOpensATitledWindowThatFitsTheScreenAndKeepsASecondLaunchOut(string way)
    {
        using var game = new GameProcess(_display, ["--data", _data.FullName], environment: WindowWays.Environment(way));
        var window = new RealWindow(_display, game);
        Assert.True(game.HasLogged($"drawing with {way}"));
        Assert.Equal("Tavrenic", window.Title);
        // No size is given here, so the game picks one: upright, and within the 720 lines of the
        // screen.
        Assert.True(window.Bounds is { Top: >= 0, Bottom: <= 720, Height: > 600, Width: < 400 }, $"{window.Bounds}");

        using var second = new GameProcess(_display, ["--data", _data.FullName]);
        // The exit code that goes with the "already running" complaint.
        Assert.Equal(5, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));

        // Killed, the game runs none of its quit, so the third launch shows that a lock left this
        // way does not keep the folder closed.
        game.Kill();
        using var third = new GameProcess(_display, ["--data", _data.FullName]);
        third.WaitForLog("The stand-in serves");
        Assert.Equal(0, third.Terminate());
    }

    /// <summary>What a tap sets off shows in the frame that takes it, so that the frame's time tells the player's wait.</summary>
    [Fact]
    public void ATapsWorkIsTimedInTheFrameThatTakesIt()
    {
        var settings = Path.Combine(_data.FullName, "holding.json");
        File.WriteAllText(settings, """{ "probeHoldsTaps": true }""");
        using var game = new GameProcess(
            _display, ["--data", _data.FullName, "--size", "360x640", "--settings", settings], typeof(ProbeGame).Assembly);
        var window = new RealWindow(_display, game);

        window.Click(180, 100);
        // Logged before the handler spins for its 150 ms, so the frame's own line comes later and
        // has to be waited for.
        game.WaitForLog("field selected");
        // The probe logs frames from 75 ms up, so a slow one at the start may be listed too; only
        // 150 ms or more counts. From "a long frame took 162 ms" the text after the marker is cut
        // at its first space, which gives 162.
        game.WaitUntil(
            () => game.Output.Any(line => line.Contains(ProbeGame.LONG_FRAME, StringComparison.Ordinal)
                && double.Parse(line[(line.IndexOf(ProbeGame.LONG_FRAME, StringComparison.Ordinal) + ProbeGame.LONG_FRAME.Length)..]
                    .Split(' ')[0], CultureInfo.InvariantCulture) >= ProbeGame.Held.TotalMilliseconds),
            "a frame that holds the tap's work");
    }

    /// <summary>
    /// Garbage that has outlived a few collections waits for a full one, which a game that allocates nothing more never
    /// gets; and the C allocator keeps the pages of small blocks freed. Both are given back once the game is still.
    /// </summary>
    [Fact]
    public void WhatTheGameFreedIsGivenBackOnceItIsStill()
    {
        var settings = Path.Combine(_data.FullName, "littering.json");
        File.WriteAllText(settings, """{ "probeLitters": true }""");
        using var game = new GameProcess(
            _display, ["--data", _data.FullName, "--size", "360x640", "--settings", settings], typeof(ProbeGame).Assembly);
        // Logged after both heaps were filled and freed, so the figure read next is the mark to
        // fall from.
        game.WaitForLog(ProbeGame.LITTERED);
        var littered = ResidentKilobytes(game.Process);

        // What it takes is given back, and more than half of what it freed in each of the two heaps.
        game.WaitUntil(
            () => ResidentKilobytes(game.Process) < littered - 3 * ProbeGame.LITTER_MB / 2 * 1024,
            $"the resident memory to fall well below the {littered / 1024} MB that it held after littering");
        Assert.Equal(0, game.Terminate());
    }

    /// <summary>
    /// The kernel's line reads like "VmRSS: 123456 kB", so the second word is the number. Single
    /// throws if the line is missing.
    /// </summary>
    private static long ResidentKilobytes(System.Diagnostics.Process process) =>
        File.ReadLines($"/proc/{process.Id}/status").Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture))
            .Single();

    /// <summary>With no window manager to move it, a window taller than the screen would be centred past its top edge.</summary>
    [Fact]
    public void AWindowAskedTallerThanTheScreenOpensAtItsTop()
    {
        using var game = new GameProcess(_display, ["--data", _data.FullName, "--size", "400x1000"], typeof(ProbeGame).Assembly);
        var window = new RealWindow(_display, game);
        // Centred across, (1280 - 400) / 2 = 440. Centred down it would start at (720 - 1000) / 2
        // = -140, so the top is held at 0 while the height stays 1000.
        Assert.Equal(SKRectI.Create(440, 0, 400, 1000), window.Bounds);
    }

    [Fact]
    public void ARequestMadeBeforeTheStandInStartsIsAnsweredAndSoundReachesTheDevice()
    {
        var recording = Path.Combine(_data.FullName, "sound.raw");
        // SDL's disk driver writes the samples to a file instead of a sound card, so the test can
        // read what the device was given.
        using var game = StartProbe(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        game.WaitForLog("early request: Success");
        // Silence is written as zeros, and the probe's clip is a constant 0.5, so one byte other
        // than zero shows that it arrived. The clip is played only after the request is answered.
        game.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Any(sample => sample != 0), "the sound");
    }

    [Fact]
    public void TheBrowserStartsOnFirstUseAndEndsWithAKilledGame()
    {
        using var game = StartProbe();
        var window = new RealWindow(_display, game);
        Assert.False(IsBrowserRunning());

        // Falls on the probe's button, which opens the portal's page in the web view.
        window.Click(180, 500);
        game.WaitForLog("page Finished");
        Assert.True(IsBrowserRunning());

        game.Kill();
        // The killed game cannot close the browser itself, and the browser may take a moment to
        // go, hence the wait.
        Assert.True(RealTime.TryWaitUntil(() => !IsBrowserRunning()));
    }

    [Theory]
    [MemberData(nameof(WindowWays.Both), MemberType = typeof(WindowWays))]
    public void ASettingSetToNullStartsTheGameAndAFirstSceneThatFailsIsToldInAWindowAndEndsTheGameWithItsOwnCode(string way)
    {
        var nulled = Path.Combine(_data.FullName, "nulled.json");
        File.WriteAllText(nulled, """{ "gameId": null, "appName": null }""");
        var environment = WindowWays.Environment(way);
        // The block ends this game before the probe starts on the same data folder, which only one
        // game may hold.
        using (var game = new GameProcess(_display, ["--data", _data.FullName, "--settings", nulled], environment: environment))
        {
            game.WaitForLog($"drawing with {way}");
            game.WaitForLog("Save Version Verifications complete.");
            Assert.Equal(0, game.Terminate());
        }

        var failing = Path.Combine(_data.FullName, "failing.json");
        File.WriteAllText(failing, """{ "probeFailsToStart": true }""");
        using var probe = new GameProcess(
            _display, ["--data", _data.FullName, "--settings", failing], typeof(ProbeGame).Assembly, environment);
        // Given the keyboard as a window manager would, the message may still take keys only a moment after it is listed.
        var wasShown = false;
        // Dismiss returns false, so the polling goes on until the process has ended, and Return is
        // sent again if the message is still listed. The assignment inside the condition is true
        // by itself and only records that the message was found.
        Assert.True(RealTime.TryWaitUntil(() => probe.Process.HasExited
            || (FindWindow("Tavrenic n'a pas pu démarrer") is { Length: > 0 } message && (wasShown = true) && Dismiss(message))));
        // Without this, a game that ended without showing its message would pass the wait above.
        Assert.True(wasShown);

        Assert.Equal(7, probe.WaitForExit());
        Assert.Contains("could not start: InvalidOperationException: The probe was asked to fail.", Assert.Single(probe.Errors));
    }

    /// <summary>False: whether it went is for the caller to see.</summary>
    private bool Dismiss(string window)
    {
        // The sleep before Return gives the message time to accept keys; the one after it lets the
        // window close before the next look at the list.
        _display.Run("xdotool", "windowfocus", "--sync", window, "sleep", "0.2", "key", "Return", "sleep", "0.5");
        return false;
    }

    /// <summary>By its title, which SDL gives in a form that xdotool does not read.</summary>
    private string FindWindow(string title) =>
        _display.Run("xwininfo", "-root", "-children").Split('\n')
            .FirstOrDefault(line => line.Contains($"\"{title}\"", StringComparison.Ordinal))?.Trim().Split(' ')[0] ?? "";

    /// <summary>
    /// A pixel is four bytes, and the second alone decides whether it counts as light.
    /// </summary>
    private static int CountLightPixels(Texture picture) => picture.ReadPixels().Chunk(4).Count(pixel => pixel[1] > 200);

    /// <summary>
    /// Looked up by this test's data folder, so that another game's browser is not counted.
    /// </summary>
    private bool IsBrowserRunning() => BrowserProcesses.Of(new DataFolders(_data.FullName)).Count > 0;

    /// <summary>
    /// The probe's assembly runs in place of the game's own. The click and pixel positions in the
    /// tests rest on this size of 360x640. A variable named twice makes ToDictionary throw.
    /// </summary>
    private GameProcess StartProbe(params (string Name, string Value)[] environment) =>
        new(_display, ["--data", _data.FullName, "--size", "360x640"], typeof(ProbeGame).Assembly, environment.ToDictionary());
}
