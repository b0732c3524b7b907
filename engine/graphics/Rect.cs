/*
 * Stores one corner and a size, and works out everything else from them at each use; negative
 * sizes are kept as given.
 */
namespace Orvane.Engine.Graphics;

/// <summary>A rectangle given by its lower-left corner: y grows upwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The right and top edges are outside, so neighbours sharing an edge do not both claim a point
    /// on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>
    /// Without overlap the size is zero or negative, which IsEmpty reports: spans 0 to 2 and 5 to 8
    /// give X 5, width -3.
    /// </summary>
    public Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
