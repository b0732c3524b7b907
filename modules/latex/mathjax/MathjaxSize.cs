namespace Orvane.LaTex.Mathjax;

/// <summary>The size of the page, in pixels.</summary>
public readonly record struct MathjaxSize(float Width, float Height)
{
    public Vector2 ToVector2() => new(Width, Height);
}
