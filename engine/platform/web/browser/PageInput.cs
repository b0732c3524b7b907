namespace Orvane.Engine.Platform;

public enum PointerStroke
{
    Move,
    Down,
    Up,
}

public enum KeyStroke
{
    Down,
    Up,

    /// <summary>Down and up at once.</summary>
    Press,
}

public enum FocusedField
{
    None,
    Text,
}

public enum DragMode
{
    /// <summary>Dragging moves the page, as a finger would.</summary>
    DragToScroll,

    /// <summary>The page gets the drag, to select text or move a slider.</summary>
    DragWithinPage,
}
