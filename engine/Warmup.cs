using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Orvane.Engine.Localization;
using Orvane.Engine.Net;
using Orvane.Engine.Platform;
using Orvane.Engine.Tasks;
using Orvane.Engine.Text;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine;

/// <summary>
/// Loads and compiles what the first frames need, the fonts, the SVG reader, the log and the network, on whatever threads call
/// it: while the window opens, so that those frames do not wait for them. Each is apart so that they can run side by side.
/// </summary>
public static class Warmup
{
    private const string SAMPLE_TEXT = "Bienvenue à l'œuvre, « Élise » !";
    /// <summary>What the game's logos and characters are drawn with, each reader of which is compiled at its first use.</summary>
    private const string SAMPLE_SVG = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 16 16">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient></defs>
          <g opacity="0.5"><path d="M1 1h6v6z" fill="url(#g)" stroke="#000" stroke-width="0.5"/><circle cx="4" cy="4" r="2"/></g>
          <rect x="2" y="2" width="10" height="9" rx="3" fill="#5436D6"/>
          <g transform="rotate(-6 8 8)" fill="#120F2E">
            <path d="M2 4 H12 V9 Q8 12 2 9 Z M3 3 L4 1 L6 3 Z" stroke="#FFC94A" stroke-width="1" stroke-linejoin="round"/>
            <path d="M8 6 L13 7 V12" fill="none" stroke="#FFC94A" stroke-linecap="round"/>
          </g>
        </svg>
        """;

    private const string SAMPLE_PLACEHOLDERS = "{0} {0:pièce|pièces}, {1:N1} % et {2}";

    private const string SAMPLE_ADDRESS = "http://127.0.0.1/";

    private const int SIDE = 64;

    public static void Fonts(PackagedFiles files)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SIDE, SIDE));
        var fonts = PackagedFonts.Load(files);
        foreach (var bold in new[] { false, true })
        {
            var text = new ShapedText(fonts, new RichText([new TextRun(SAMPLE_TEXT, new TextStyle { Bold = bold })]));
            using var drawing = new TextDrawing(text.Layout(new LayoutOptions(FontSize: 12, Width: 64)));
            drawing.Draw(surface.Canvas, SKPoint.Empty, SKColors.Black);
        }
    }

    /// <summary>The first line logged formats a date and searches the markup out of its text, each slow the first time.</summary>
    public static void Logging() =>
        _ = FileLog.Line(new LogEntry(LogLevel.Info, $"<b>{SAMPLE_TEXT}</b>"), DateTimeOffset.UnixEpoch);

    /// <summary>
    /// The process's first socket loads the system's networking, which takes longer than a frame; and a game's first request
    /// makes the handler of its connections and composes a message, some 5 ms of a frame behind the logos.
    /// </summary>
    public static void Network()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _ = new IPEndPoint(IPAddress.Loopback, 0).ToString();
        using var transport = new HttpTransport();
        OrderedDictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase) { ["Accept"] = "*/*" };
        if (WebAddress.Parse(SAMPLE_ADDRESS) is { } address)
            new OutgoingRequest(HttpMethod.Get, address, [.. headers], Body: null, LargestReply: 1).Compose(address).Dispose();
    }

    /// <summary>
    /// Every routine resumes through its runner, and every task let run on through the failure's logger: the first of them to
    /// resume, in the second frame, would otherwise compile their runtime's code there, some 2 ms of it. So do the engine's
    /// waits, requests and web views, and whatever the caller names: each first resume on the main loop costs a fraction of a
    /// millisecond to several, and the start's checks and the maths pages resume dozens of methods for the first time during
    /// the logos. Tells how many methods' resumes were compiled.
    /// </summary>
    public static int Resumes(CancellationToken stopping, params Type[] more) => ResumeCompiler.Compile(
        stopping,
        [typeof(Routine), typeof(TaskHandling), typeof(Wait), typeof(Background), typeof(HttpRequest), typeof(WebSurface), .. more]);

    /// <summary>
    /// Every async method of the assemblies, for the scenes after the start: Home's first frame starts dozens of them, and their
    /// first resumes compiled there took some 15 ms of it. Tells how many methods' resumes were compiled.
    /// </summary>
    public static int EveryResume(IEnumerable<Assembly> assemblies, CancellationToken stopping) =>
        ResumeCompiler.CompileEvery(assemblies, stopping);

    /// <summary>
    /// The shared pool of arrays of floats, which the runtime's own image holds no code for: the first rent from it, as the
    /// options first open, compiled that code in their first frame, some 6 to 7 ms of it.
    /// </summary>
    public static void Pools() => ArrayPool<float>.Shared.Return(ArrayPool<float>.Shared.Rent(1));

    /// <summary>
    /// The first texts with placeholders, which the first scene resolves and Home's first frames by the dozen: replacing a
    /// pattern's matches runs the runtime's lists of spans, which its image holds no code for, and splitting a plural's forms.
    /// </summary>
    public static void Placeholders() =>
        _ = new Localizer().Format(SAMPLE_PLACEHOLDERS, Locale.French, [1, 2.5, SAMPLE_TEXT]);

    /// <summary>The SVG reader first learns every kind of element and attribute, which takes longer than a frame.</summary>
    public static void Drawings()
    {
        using var surface = SKSurface.Create(new SKImageInfo(SIDE, SIDE));
        using var svg = new SKSvg();
        if (svg.FromSvg(SAMPLE_SVG) is { } picture)
            surface.Canvas.DrawPicture(picture);
        using var raster = surface.Snapshot();
    }
}
