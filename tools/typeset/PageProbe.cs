using System.Diagnostics;
using Orvane.Engine.Headless;
using Orvane.LaTex.Data;
using Orvane.LaTex.Mathjax;
using Orvane.LaTex.Tools;
using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tavrenic.Tools;

/// <summary>Drives one real maths page through its messages, on a headless host.</summary>
public sealed class PageProbe : IDisposable
{
    private readonly HeadlessHost _host;

    public PageProbe(HeadlessHost host, MathsPages pages, int width, int height)
    {
        _host = host;
        Page = pages.Create();
        Page.MessageReceived += received => Received.Add(MessageData.Parse(received.Text));
        Page.Resize(width, height, 1);
        Page.Load(MathjaxController.MATH_JAX_URL);
        host.RunUntil(() => Received.Count > 0);
    }

    public MathsPage Page { get; }

    /// <summary>What the page has sent since the last update began.</summary>
    public List<MessageData> Received { get; } = [];

    /// <summary>From the last update to its reply.</summary>
    public TimeSpan Duration { get; private set; }

    /// <summary>Whether ink touches the border of the picture, which a text that fits never does.</summary>
    public bool IsClipped => Page.Frame is { } frame && HasInkOnBorder(frame);

    public void Post(MessageType type, string message = "", string extension = "") =>
        Page.PostMessage(new MessageData(type.GetDescription(), message, extension).ToJson());

    /// <summary>Renders a text and gives the number that the page replies.</summary>
    public int Update(string text, string fontSize = "")
    {
        Received.Clear();
        var start = Stopwatch.GetTimestamp();
        Post(MessageType.UPDATE, text.ToWebViewString(), fontSize);
        _host.RunUntil(() => Received.Any(message => message.type != MessageType.DEBUG.GetDescription()));
        Duration = Stopwatch.GetElapsedTime(start);
        return Received[^1].TryParseSize(out var size) ? size : throw new FormatException("The page did not reply a number.");
    }

    public void Dispose() => Page.Dispose();

    private static bool HasInkOnBorder(Texture frame)
    {
        var pixels = frame.PeekPixels();
        for (var row = 0; row < frame.Height; row++)
        {
            var line = pixels.Slice(row * frame.Width, frame.Width);
            var isEdge = row == 0 || row == frame.Height - 1;
            if (isEdge ? line.ContainsAnyExcept(0u) : line[0] != 0 || line[^1] != 0)
                return true;
        }

        return false;
    }
}
