namespace Orvane.Engine.Ui;

/// <summary>
/// The position of a scroll view, from 0 (left, or bottom) to 1. With steps it takes only that many values, and its view comes
/// to rest on them, like pages. Without a handle it is unseen and cannot be dragged.
/// </summary>
public sealed class Scrollbar(Axis axis, Box? handle = null) : ValueControl<float>, IDragTarget
{
    private const float SMALLEST_HANDLE = 0.06f;

    private float _grip;

    public int Steps { get; set; }

    /// <summary>The fraction of the content that is in view.</summary>
    internal float Coverage
    {
        get;
        set
        {
            if (Change.Apply(ref field, Math.Clamp(value, SMALLEST_HANDLE, 1)))
                Show();
        }
    } = 1;

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        _grip = FractionAt(pointer) - Value * (1 - Coverage);
        if (_grip < 0 || _grip > Coverage)
            _grip = Coverage / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsOperable && handle != null && Coverage < 1)
            Value = (FractionAt(pointer) - _grip) / (1 - Coverage);
    }

    protected override float Constrain(float value)
    {
        value = Math.Clamp(value, 0, 1);
        return Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value;
    }

    protected override void Show()
    {
        if (handle != null)
        {
            var start = Value * (1 - Coverage);
            handle.AnchorMin = axis == Axis.Horizontal ? new Vector2(start, 0) : new Vector2(0, start);
            handle.AnchorMax = axis == Axis.Horizontal ? new Vector2(start + Coverage, 1) : new Vector2(1, start + Coverage);
            handle.Object.SetActive(Coverage < 1);
        }
        base.Show();
    }

    private float FractionAt(PointerEvent pointer) =>
        ((Box.ToLocal(pointer.Position) - Box.LocalRect.Min) / Vector2.Max(Box.Size, Vector2.One)).Along(axis);
}
