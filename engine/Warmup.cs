using Orvane.Engine.Text;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine;

/// <summary>
/// Loads and compiles what drawing the first frame needs, the fonts and the SVG reader among them, on whatever thread calls
/// it: while the window opens, so that the first frame does not wait for them.
/// </summary>
public static class Warmup
{
    private const string SAMPLE_TEXT = "Bienvenue à l'œuvre, « Élise » !";
    private const string SAMPLE_SVG = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient></defs>
          <g opacity="0.5"><path d="M1 1h6v6z" fill="url(#g)" stroke="#000" stroke-width="0.5"/><circle cx="4" cy="4" r="2"/></g>
        </svg>
        """;

    public static void Libraries(PackagedFiles files)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var fonts = PackagedFonts.Load(files);
        foreach (var bold in new[] { false, true })
        {
            var text = new ShapedText(fonts, new RichText([new TextRun(SAMPLE_TEXT, new TextStyle { Bold = bold })]));
            using var drawing = new TextDrawing(text.Layout(new LayoutOptions(FontSize: 12, Width: 64)));
            drawing.Draw(surface.Canvas, SKPoint.Empty, SKColors.Black);
        }

        using var svg = new SKSvg();
        if (svg.FromSvg(SAMPLE_SVG) is { } picture)
            surface.Canvas.DrawPicture(picture);
    }
}
