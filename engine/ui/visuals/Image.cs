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
        set => Relayout(ref field, value);
    } = picture;

    public PictureFit Fit { get; set => Repaint(ref field, value); }

    public float MeasureWidth() => Picture is { Size: var size } ? size.X * (Box.PreferredHeight / size.Y ?? 1) : 0;

    public float MeasureHeight(float width) => Picture is { Size: var size } ? width * size.Y / size.X : 0;

    protected override void DrawWhole(Painter painter)
    {
        if (Picture is not { } shown)
            return;
        var bounds = painter.Bounds;
        var size = new SKSize(shown.Size.X, shown.Size.Y);
        var area = Fit switch
        {
            PictureFit.Contain => bounds.AspectFit(size),
            PictureFit.Cover => bounds.AspectFill(size),
            _ => bounds,
        };
        if (CornerRadius > 0 || Fit == PictureFit.Cover)
            Clip.ToRounded(painter.Canvas, SKRect.Intersect(area, bounds), CornerRadius);
        shown.Draw(painter, area);
    }
}
