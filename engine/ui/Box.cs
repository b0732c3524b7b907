namespace Orvane.Engine.Ui;

/// <summary>
/// An object's rectangle, anchored to its parent's. Y grows upwards: anchors and pivot run from (0, 0), bottom left, to (1, 1).
/// Local coordinates start at the pivot; world coordinates are screen pixels. A new box fills its parent.
/// </summary>
public sealed class Box : ISceneNode
{
    internal Box(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public bool IsDestroyed => Object.IsDestroyed;

    public Vector2 AnchorMin { get; set => Reshape(Change.Apply(ref field, value)); }
    public Vector2 AnchorMax { get; set => Reshape(Change.Apply(ref field, value)); } = Vector2.One;
    public Vector2 Pivot { get; set => Move(Change.Apply(ref field, value)); } = new(0.5f);

    /// <summary>Where the pivot is, from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(Change.Apply(ref field, value)); }

    /// <summary>How much larger the box is than the span of its anchors: its size, on an axis where they meet.</summary>
    public Vector2 SizeOffset { get; set => Reshape(Change.Apply(ref field, value)); }

    public Vector2 Scale { get; set => Move(Change.Apply(ref field, value)); } = Vector2.One;

    /// <summary>In degrees, anticlockwise about the pivot.</summary>
    public float Rotation { get; set => Move(Change.Apply(ref field, value)); }

    /// <summary>The width that a layout gives the box, instead of what its content asks for.</summary>
    public float? PreferredWidth { get; set => Reshape(Change.Apply(ref field, value)); }

    /// <inheritdoc cref="PreferredWidth"/>
    public float? PreferredHeight { get; set => Reshape(Change.Apply(ref field, value)); }

    /// <summary>The box's share of the room left over along a row or column.</summary>
    public float Grow { get; set => Reshape(Change.Apply(ref field, value)); }

    /// <summary>Keeps its own anchors inside a layout, as a background or a badge does.</summary>
    public bool IgnoresLayout { get; set => Reshape(Change.Apply(ref field, value)); }

    /// <summary>Takes the width that its content asks for. For a box that no layout places.</summary>
    public bool FitsWidth { get; set => Reshape(Change.Apply(ref field, value)); }

    /// <inheritdoc cref="FitsWidth"/>
    public bool FitsHeight { get; set => Reshape(Change.Apply(ref field, value)); }

    public Vector2 Size
    {
        get => Canvas?.Size ?? AnchorSpan + SizeOffset;
        set => SizeOffset = value - AnchorSpan;
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeOffset * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeOffset * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Where the pivot is, from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(ParentRect);
    }

    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Object.Parent?.Box.ToLocal(value) ?? value;
    }

    public Rect LocalRect => RectOfSize(Size);

    /// <summary>The smallest upright rectangle of the screen that holds the box.</summary>
    public Rect WorldRect
    {
        get
        {
            var (rect, toWorld) = (LocalRect, LocalToWorld);
            var center = Vector2.Transform(rect.Center, toWorld);
            var size = Vector2.Abs(Vector2.TransformNormal(new Vector2(rect.Width, 0), toWorld))
                + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, rect.Height), toWorld));
            return new Rect(center - size / 2, size);
        }
    }

    public Matrix3x2 LocalToWorld => Canvas is { } canvas
        ? Matrix3x2.CreateTranslation(Size * Pivot) * Matrix3x2.CreateScale(canvas.ScaleFactor)
        : LocalToParent(ParentRect) * (Object.Parent?.Box.LocalToWorld ?? Matrix3x2.Identity);

    internal Vector2? LaidOutSize { get; set; }

    internal Canvas? Canvas => Object.Get<Canvas>();

    private Rect ParentRect => Object.Parent?.Box.LocalRect ?? default;
    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Gives the pivot for a box scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>A point of the screen in the coordinates of drawing: from the top left corner, y growing downwards.</summary>
    public Vector2 ToDrawing(Vector2 world)
    {
        var (point, rect) = (ToLocal(world), LocalRect);
        return new Vector2(point.X - rect.X, rect.Max.Y - point.Y);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeOffset = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }

    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Puts the box at that distance from its parent's top left corner, going right and down. For layouts.</summary>
    public void Place(float left, float top, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        SizeOffset = new Vector2(width, height);
        AnchoredPosition = new Vector2(left + width * Pivot.X, -top - height * (1 - Pivot.Y));
    }

    internal Rect RectWithin(Rect parent) => RectOfSize(parent.Size * (AnchorMax - AnchorMin) + SizeOffset);

    internal Matrix3x2 LocalToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parent) + AnchoredPosition;
        return matrix;
    }

    internal void InvalidateLayout()
    {
        if (Object.IsActive)
            Object.Stage.InvalidateLayout();
    }

    private Rect RectOfSize(Vector2 size) => new(-size * Pivot, size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Reshape(bool hasChanged)
    {
        if (hasChanged)
            InvalidateLayout();
    }

    private void Move(bool hasChanged)
    {
        if (hasChanged && Object.IsActive)
            Object.Stage.InvalidateDrawing();
    }
}
