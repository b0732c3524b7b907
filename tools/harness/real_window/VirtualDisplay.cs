using System.Diagnostics;
using SkiaSharp;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>
/// An X server of its own, so that runs side by side never share a pointer or a keyboard. It has no window manager.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int HEADER_SIZE_AT = 0;
    private const int COLOR_COUNT_AT = 76;
    private const int COLOR_SIZE = 12;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("display-");
    private readonly Process _server;
    private readonly int _width;

    /// <param name="showsPointer">Without it, the screen holds only what the windows drew, for pictures that must match to the pixel.</param>
    public VirtualDisplay(int width = 1920, int height = 1200, bool showsPointer = true)
    {
        _width = width;

        // The server picks a free number, and prints it once it takes connections.
        string[] screen = ["-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.FullName, .. showsPointer ? Array.Empty<string>() : ["-nocursor"]];
        _server = Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", .. screen, "-nolisten", "tcp", "-noreset"]));
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // A letter that the layout lacks is typed by remapping a key for an instant, which a busy game would miss.
        Run("setxkbmap", "fr");
    }

    public string Name { get; }

    /// <summary>Runs a command on this display to its end, and gives its output.</summary>
    public string Run(string command, params IEnumerable<string> arguments)
    {
        using var process =
            Start(new ProcessStartInfo(command, arguments) { Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" } });
        var output = process.StandardOutput.ReadToEnd();
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{command} failed: {complaint}");
    }

    /// <summary>
    /// Reads an area of the screen from the file in which the server keeps it: a header, a palette, then the pixels.
    /// </summary>
    public Texture Capture(SKRectI area)
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0")).AsSpan();
        var pixels =
            dump[(ReadInt32BigEndian(dump[HEADER_SIZE_AT..]) + COLOR_SIZE * ReadInt32BigEndian(dump[COLOR_COUNT_AT..]))..];
        var rgba = new List<byte>();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = pixels[((y * _width + x) * sizeof(uint))..];
                rgba.AddRange(pixel[2], pixel[1], pixel[0], byte.MaxValue);
            }
        }
        return Texture.FromPixels(area.Width, area.Height, [.. rgba]);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        Signals.Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private static Process Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
    }
}
