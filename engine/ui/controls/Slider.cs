/*
 * Presses and drags only set Value from the pointer's place along the handle's parent;
 * ValueControl then constrains it and, on a change, calls Show, which moves the handle and the
 * fill.
 */
namespace Orvane.Engine.Ui;

/// <summary>A horizontal slider. The handle travels across its parent; the fill, if any, shows the same fraction.</summary>
public sealed class Slider(Box handle, FillableVisual? fill = null) : ValueControl<float>, IDragTarget
{
    public float Minimum { get; private set; }
    public float Maximum { get; private set; } = 1;
    public bool WholeNumbers { get; set; }

    public void SetRange(float minimum, float maximum)
    {
        (Minimum, Maximum) = (minimum, Math.Max(minimum, maximum));
        SetValueSilently(Value);
        // An unchanged value can still sit elsewhere in the new range: 5 is at 0.5 of 0 to 10 but
        // at 0.25 of 0 to 20.
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Lerp runs past both ends when the pointer leaves the track; Constrain brings the value
        // back.
        if (IsOperable && handle.Object.Parent?.Box is { Size.X: > 0 } track)
            Value = float.Lerp(Minimum, Maximum, track.ToDrawing(pointer.Position).X / track.Size.X);
    }

    protected override float Constrain(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Minimum, Maximum);

    protected override void Show()
    {
        var fraction = Maximum > Minimum ? (Value - Minimum) / (Maximum - Minimum) : 0;
        handle.AnchorMin = handle.AnchorMin with { X = fraction };
        handle.AnchorMax = handle.AnchorMax with { X = fraction };
        fill?.FillAmount = fraction;
        base.Show();
    }
}
