/*
 * Checks what the engine asks of its platform layer: preferences and logs on disk, the opening of
 * addresses, and textures that share pixels. Tests that touch files work in a temporary folder
 * made for each test and deleted after it; the preference tests run two hosts in turn on that
 * folder, so that the second reads what the first left. The last test races texture calls on two
 * threads through `Racer`, which keeps both in step with a barrier.
 */
namespace Orvane.Tests.Engine;

public sealed class PlatformTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(null, 0.25f)]
    [InlineData("", 1)]
    [InlineData("[1, 2]", 1)]
    [InlineData("{\"volume\": \"0.2", 1)]
    [InlineData("{\"volume\": \"NaN\"}", 1)]
    public void PreferencesSurviveAQuitUnlessDamaged(string? damage, float expected)
    {
        var options = new HeadlessOptions { DataFolder = _folder.FullName };
        using (var first = new HeadlessHost(options))
            first.Runtime.Preferences.SetFloat("volume", 0.25f);
        // Null leaves the file as saved, so 0.25 comes back. Each damaged text, even the
        // well-formed JSON with "NaN", must yield the fallback of 1 rather than an exception.
        if (damage != null)
            File.WriteAllText(new DataFolders(_folder.FullName).PreferencesFile, damage);

        using var second = new HeadlessHost(options);
        Assert.Equal(expected, second.Runtime.Preferences.GetFloat("volume", fallback: 1));
    }

    [Fact]
    public void PreferencesSetAndFlushedOnSeveralThreadsKeepEveryValue()
    {
        var options = new HeadlessOptions { DataFolder = _folder.FullName };
        using (var first = new HeadlessHost(options))
        {
            var preferences = first.Runtime.Preferences;
            Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, key =>
            {
                preferences.SetInt($"key {key}", key);
                preferences.Flush();
            });
            first.Kill();
        }

        using var second = new HeadlessHost(options);
        // The fallback of -1 is outside the range 0 to 399, so a lost key cannot pass for a saved
        // one.
        Assert.All(Enumerable.Range(0, 400), key => Assert.Equal(key, second.Runtime.Preferences.GetInt($"key {key}", -1)));
    }

    [Fact]
    public void TheLogFileStaysBoundedKeepsTheLatestLinesAndDropsColourTags()
    {
        var path = Path.Combine(_folder.FullName, "game.log");
        using (var log = new FileLog(path, TimeProvider.System, sizeLimit: 1000))
        {
            // 500 lines of at least 16 characters come to 8,000 or more, well past the limit, so
            // old lines have to go. The lone "<" in the message is no tag and must stay.
            for (var line = 0; line < 500; line++)
                log.Write(new LogEntry(LogLevel.Info, $"<color=#12E9DB>[Tag]</color> a<b {line}"));
        }

        // Sums all files in the folder, not just the main one, and allows them twice the limit
        // together.
        Assert.InRange(_folder.GetFiles().Sum(file => file.Length), 1, 2000);
        Assert.EndsWith("Info [Tag] a<b 499", File.ReadLines(path).Last(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://example.org/a b", true)]
    [InlineData("mailto:aide@example.org", true)]
    [InlineData("mailto:aide%3Fcc%3Dx@example.org", true)]
    [InlineData("mailto:aide@example.org?attach=/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    public void OnlyWebAndMailAddressesAreOpened(string address, bool isOpened)
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.Opener.Open(address);
        // A refused address is dropped without an exception. A plain "?" in a mail address opens a
        // query and is refused, while its encoded form "%3F" is let through.
        Assert.Equal(isOpened ? 1 : 0, host.OpenedAddresses.Count);
    }

    [Fact]
    public void ATextureSurvivesPngButATruncatedOneIsRefused()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0];
        var png = Texture.FromPixels(2, 2, pixels).EncodePng();

        Assert.Equal(pixels, Texture.Decode(png)?.ReadPixels());
        // A PNG ends with a 12-byte IEND chunk, so cutting 24 bytes also damages the chunk before
        // it.
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length - 24)));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void SharedPixelsLastUntilTheirLastHolderIsDestroyed()
    {
        byte[] pixels = [10, 20, 30, 255];
        var original = Texture.FromPixels(1, 1, pixels);
        var share = original.Share("share");

        original.Destroy();
        // A repeated destroy must not count as a second holder letting go, or the share would lose
        // its pixels here.
        original.Destroy();
        var second = share.Share("second");
        share.Destroy();

        Assert.Equal(pixels, second.ReadPixels());
        Assert.True(second.SharesPixelsWith(original));
        // Equal bytes are not enough: sharing means holding the same pixels.
        Assert.False(second.SharesPixelsWith(Texture.FromPixels(1, 1, pixels)));
        second.Destroy();
        Assert.Throws<ObjectDisposedException>(() => second.Share("late"));
    }

    [Fact]
    public void DestroysAndSharesRacingOnTwoThreadsNeverLeaveAShareOverFreedPixels()
    {
        const int TRIES = 100_000;
        var (twiceFreed, sharedFreed) = (0, 0);
        using var racer = new Racer();
        for (var i = 0; i < TRIES; i++)
        {
            // The test keeps the image itself because SkiaSharp sets its handle to zero on
            // disposal, which shows when the pixels were freed.
            var image = SkiaSharp.SKImage.FromPixelCopy(new SkiaSharp.SKImageInfo(1, 1), new byte[4]);
            var original = new Texture(image);
            var kept = original.Share("kept");
            racer.Race(original.Destroy, original.Destroy);
            // `kept` still holds the pixels, so a zero handle means that two racing destroys
            // released more than one hold.
            twiceFreed += image.Handle == IntPtr.Zero ? 1 : 0;
            kept.Destroy();

            image = SkiaSharp.SKImage.FromPixelCopy(new SkiaSharp.SKImageInfo(1, 1), new byte[4]);
            original = new Texture(image);
            Texture? late = null;
            racer.Race(original.Destroy, () =>
            {
                // Losing the race is a valid outcome and leaves `late` null. Uncaught, the
                // exception would end the process, as this runs on a bare thread.
                try
                {
                    late = original.Share("late");
                }
                catch (ObjectDisposedException)
                {
                }
            });
            sharedFreed += late != null && image.Handle == IntPtr.Zero ? 1 : 0;
            late?.Destroy();
            // With the last holder gone the image must be freed, whichever side won: the race may
            // not leak it either.
            Assert.Equal(IntPtr.Zero, image.Handle);
        }
        Assert.Equal((0, 0), (twiceFreed, sharedFreed));
    }

    /// <summary>Runs two actions at once, as near as two threads can start together.</summary>
    private sealed class Racer : IDisposable
    {
        private readonly Barrier _start = new(2);
        private readonly Thread _other;
        /// <summary>
        /// The action for the other thread's next round; null tells that thread to end.
        /// </summary>
        private Action? _second;

        public Racer()
        {
            _other = new Thread(() =>
            {
                while (true)
                {
                    _start.SignalAndWait();
                    if (_second is not { } second)
                        return;
                    second();
                    _start.SignalAndWait();
                }
            });
            _other.Start();
        }

        /// <summary>
        /// The barrier is met twice a race: once to release both threads together, once to wait
        /// until both are done, so the caller may read what the second action wrote. The action is
        /// stored before the first meeting, and `first` must not throw, or the other thread stays
        /// waiting at the second.
        /// </summary>
        public void Race(Action first, Action second)
        {
            _second = second;
            _start.SignalAndWait();
            first();
            _start.SignalAndWait();
        }

        /// <summary>
        /// The thread waits at the barrier between races, so it must be released to see the null,
        /// and joined before the barrier is disposed.
        /// </summary>
        public void Dispose()
        {
            _second = null;
            _start.SignalAndWait();
            _other.Join();
            _start.Dispose();
        }
    }
}
