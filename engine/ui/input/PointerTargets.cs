namespace Orvane.Engine.Ui;

// An event goes to the nearest running component of its kind, from the object that was hit upwards.

/// <param name="Position">In screen pixels, y growing upwards.</param>
/// <param name="ClickCount">2 for the second press of a double click, and so on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, bool IsTouch, int ClickCount);

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

public interface IHoverTarget
{
    CursorShape Cursor { get; }

    void OnHover(bool isOver);

    void OnHoverMove(PointerEvent pointer) { }
}

public interface IPressTarget
{
    void OnPress(PointerEvent pointer);

    /// <summary>
    /// Follows every press: when the pointer lifts, wherever that is, or when another component's drag takes it.
    /// </summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickTarget
{
    /// <summary>The pointer went down and up on this component, and dragged nothing in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragTarget
{
    /// <summary>
    /// Lets a carousel and the list around it share the pointer. When none wants the direction, the nearest gets it.
    /// </summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IWheelTarget
{
    /// <summary>
    /// Notches are positive upwards and to the right. Answering false passes the event on to the next one above.
    /// </summary>
    bool OnWheel(PointerEvent pointer, Vector2 notches);
}
