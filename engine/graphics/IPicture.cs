using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>Something that an image can show: a texture, an icon or a drawing.</summary>
public interface IPicture
{
    Vector2 Size { get; }

    /// <summary>Fills the area, multiplied by the painter's colour.</summary>
    void Draw(Painter painter, SKRect area);
}
