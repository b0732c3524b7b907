using SkiaSharp;

namespace Orvane.Engine.Ui;

public enum PictureFit
{
    /// <summary>The whole picture, as large as the box allows.</summary>
    Contain,

    /// <summary>The whole box, cropping the picture.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a texture, an icon or a drawing, multiplied by its colour. Without a picture it shows nothing.</summary>
public sealed class Image(IPicture? picture = null) : FillableVisual, IMeasurable
{
    /// <summary>Null once a texture is destroyed.</summary>
    public IPicture? Picture
    {
        get => field is IDestroyable { IsDestroyed: true } ? null : field;
        set
        {
            if (Relayout(Change.ApplyReference(ref field, value)))
                ReadAhead(value);
        }
    } = ReadAhead(picture);

    public PictureFit Fit { get; set => Repaint(Change.ApplyEnum(ref field, value)); }

    public float MeasureWidth() => Picture is { Size: var size } ? size.X * (Box.PreferredHeight / size.Y ?? 1) : 0;

    public float MeasureHeight(float width) => Picture is { Size: var size } ? width * size.Y / size.X : 0;

    /// <summary>
    /// Readies a drawing, off the main loop, for the size at which this image would show it with its box as it stands now,
    /// shown or not, so that the frame that shows it later does not rasterise it.
    /// </summary>
    public Task Prepare(IPicture picture)
    {
        if (picture is not Drawing drawing || CanvasAbove() is not { } canvas)
            return Task.CompletedTask;
        var (fit, bounds, scale) = (Fit, SKRect.Create(Box.Size.X, Box.Size.Y), canvas.ScaleFactor);
        return drawing.Prepare(size => AreaOf(fit, new SKSize(size.X, size.Y), bounds).Width * scale);
    }

    protected override void DrawWhole(Painter painter)
    {
        if (Picture is not { } shown)
            return;
        var bounds = painter.Bounds;
        var area = AreaOf(Fit, new SKSize(shown.Size.X, shown.Size.Y), bounds);
        if (CornerRadius > 0 || Fit == PictureFit.Cover)
            Clip.ToRounded(painter.Canvas, SKRect.Intersect(area, bounds), CornerRadius);
        shown.Draw(painter, area);
    }

    private static SKRect AreaOf(PictureFit fit, SKSize size, SKRect bounds) =>
        fit switch
        {
            PictureFit.Contain => bounds.AspectFit(size),
            PictureFit.Cover => bounds.AspectFill(size),
            _ => bounds,
        };

    /// <summary>A picture is often set well before it shows: in a scene built hidden, or while the window draws another.</summary>
    private static IPicture? ReadAhead(IPicture? picture)
    {
        if (picture is Drawing drawing && Runtime.CurrentOrNull != null)
            drawing.ReadAhead();
        return picture;
    }

    private Canvas? CanvasAbove()
    {
        for (var node = Object; node != null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { IsLive: true } canvas)
                return canvas;
        }
        return null;
    }
}
