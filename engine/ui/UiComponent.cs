namespace Orvane.Engine.Ui;

/// <summary>
/// A component that bears on what is shown. The screen is redrawn only on request, so every property that does goes through
/// <see cref="Repaint"/> or <see cref="Relayout"/>: <c>public float Gap { get; set => Relayout(Change.Apply(ref field, value)); }</c>.
/// </summary>
public abstract class UiComponent : Component
{
    protected Stage Stage => Object.Stage;

    /// <summary>Redraws if the property has changed: <c>set => Repaint(Change.Apply(ref field, value))</c>.</summary>
    protected bool Repaint(bool hasChanged)
    {
        if (hasChanged)
            InvalidateDrawing();
        return hasChanged;
    }

    protected bool Relayout(bool hasChanged)
    {
        if (hasChanged)
            InvalidateLayout();
        return hasChanged;
    }

    protected void InvalidateDrawing()
    {
        if (IsLive)
            Stage.InvalidateDrawing();
    }

    protected void InvalidateLayout()
    {
        if (IsLive)
            Stage.InvalidateLayout();
    }
}
