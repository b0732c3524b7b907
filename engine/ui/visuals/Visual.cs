namespace Orvane.Engine.Ui;

/// <summary>A component that draws in its box. Those of one object are drawn in the order they were added.</summary>
public abstract class Visual : UiComponent, IHitArea
{
    public Color Color { get; set => Repaint(Change.Apply(ref field, value)); } = Color.White;

    /// <summary>
    /// Multiplies <see cref="Color"/>. It belongs to a control's state, which so never fights the game for the colour.
    /// </summary>
    public Color Tint { get; set => Repaint(Change.Apply(ref field, value)); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool BlocksPointer { get; set; }

    protected internal abstract void Draw(Painter painter);
}
