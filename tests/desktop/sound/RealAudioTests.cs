using System.Runtime.InteropServices;
using Orvane.Tavrenic.Authoring.Options;
using Orvane.Tavrenic.Tools.Harness;
using Xunit.Abstractions;

namespace Orvane.Tests.Desktop.Sound;

/// <summary>Measures what the real executable sends to its audio device, which SDL's disk driver writes to a file.</summary>
public sealed class RealAudioTests(ITestOutputHelper report) : IDisposable
{
    /// <summary>Two seconds: the driver writes 16-bit stereo at 44,100 Hz.</summary>
    private const int MEASURED_SAMPLES = 2 * 2 * 44_100;

    private readonly VirtualDisplay _display = new();
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("audio-");

    public void Dispose()
    {
        _display.Dispose();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void The_music_is_audible_and_unclipped_half_the_slider_halves_it_and_mute_is_silence()
    {
        var full = Record(Sounding);
        TapInOptions("Slider");
        var half = Record(Sounding);
        TapInOptions("Mute");
        var muted = Record(samples => samples);

        report.WriteLine($"Peak {full.Max(Math.Abs)}, level {Level(full)}, level at half {Level(half)}.");
        Assert.InRange(Level(full), 0.01, 0.1);
        Assert.InRange(full.Max(Math.Abs), 0.05, 0.5);
        Assert.Equal(0.5, Level(half) / Level(full), 0.02);
        Assert.Equal(0, muted.Max(Math.Abs));
    }

    /// <summary>Leaves out the silence before the music, and any gap that a loaded machine left in it.</summary>
    private static IEnumerable<float> Sounding(float[] samples) => samples.Where(sample => sample != 0);

    private static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>
    /// Works the main volume's row, in a run of its own on the same data folder. A tap hits the middle of a slider.
    /// </summary>
    private void TapInOptions(string control)
    {
        using var host = new HeadlessHost(new() { DataFolder = _data.FullName });
        host.Show(OptionWidgets.OptionsList(OptionsStrings.Table, SoundOptions.Region()));
        host.Player.Tap(control);
    }

    private float[] Record(Func<float[], IEnumerable<float>> select)
    {
        var file = Path.Combine(_data.FullName, $"{Guid.NewGuid()}.raw");
        string[] arguments = ["--data", _data.FullName, "--size", "270x480"];
        using var game = new GameProcess(_display, arguments, environment: new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = file,
        });
        float[] recorded = [];
        game.WaitUntil(
            () => (recorded = [.. select(Read(file)).Take(MEASURED_SAMPLES)]).Length == MEASURED_SAMPLES, "two seconds of sound");
        return recorded;
    }

    private static float[] Read(string file) => File.Exists(file)
        ? Array.ConvertAll(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file)).ToArray(), sample => sample / 32_768f)
        : [];
}
