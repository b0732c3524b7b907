/*
 * Turns pointer strokes, scrolling, keys and typed text into input commands for the page. Presses,
 * releases, keys and text use Send, so each is given time to take effect before the next; moves
 * and scrolling use Post and hold nothing up. A printable key can arrive both as a key and as
 * text, so SendKey drops it and TypeText delivers it. The only state is whether the button is
 * down, which makes moves count as drags.
 */
namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>The player's pointer and keyboard, in the browser's terms.</summary>
internal sealed class PageControls(DevToolsLink link)
{
    /// <summary>
    /// These are the protocol's modifier bits, which add up: Control with Shift is 2 | 8 = 10.
    /// </summary>
    private const int ALT = 1;
    private const int CONTROL = 2;
    private const int COMMAND = 4;
    private const int SHIFT = 8;

    private bool _isPressed;

    public void SendPointer(PointerStroke stroke, Vector2 point, int clickCount)
    {
        if (stroke == PointerStroke.Move)
        {
            link.Post("Input.dispatchMouseEvent",
                new { type = "mouseMoved", x = point.X, y = point.Y, button = _isPressed ? "left" : "none" });
            return;
        }
        // Whatever is neither Move nor Down counts as a release. The click count is what lets the
        // page tell a double click from two single ones.
        _isPressed = stroke == PointerStroke.Down;
        var type = _isPressed ? "mousePressed" : "mouseReleased";
        link.Send("Input.dispatchMouseEvent", new { type, x = point.X, y = point.Y, button = "left", clickCount });
    }

    public void Scroll(Vector2 point, Vector2 distance) =>
        link.Post("Input.dispatchMouseEvent",
            new { type = "mouseWheel", x = point.X, y = point.Y, deltaX = distance.X, deltaY = distance.Y });

    public void SendKey(KeyEvent press, KeyStroke stroke)
    {
        // Space and the letters in Describe have one-character names, so they stop below unless
        // the shortcut modifier is held. A command is therefore only sent with a shortcut.
        var (key, windowsVirtualKeyCode, command) = Describe(press.Key);
        var isShortcut = press.Modifiers.HasFlag(KeyModifiers.Shortcut);

        // A key that types reaches the page with its text instead.
        if (key.Length == 1 && !isShortcut)
            return;

        var modifiers = (press.Modifiers.HasFlag(KeyModifiers.Shift) ? SHIFT : 0)
            | (press.Modifiers.HasFlag(KeyModifiers.Alt) ? ALT : 0)
            | (!isShortcut ? 0 : OperatingSystem.IsMacOS() ? COMMAND : CONTROL);
        // Without its text, Enter would raise keydown but no keypress, and would neither break a
        // line nor submit a form.
        var text = press.Key == Key.Enter ? "\r" : "";
        string[] commands = command == null ? [] : [command];
        if (stroke != KeyStroke.Up)
            link.Send("Input.dispatchKeyEvent", new { type = "keyDown", key, windowsVirtualKeyCode, modifiers, text, commands });
        // A stroke that is neither Up nor Down passes both tests and sends a whole key press.
        if (stroke != KeyStroke.Down)
            link.Send("Input.dispatchKeyEvent", new { type = "keyUp", key, windowsVirtualKeyCode, modifiers });
    }

    /// <summary>A single character goes as a key, which pages listen for and which lets Space press a button.</summary>
    public void TypeText(string text)
    {
        // Longer, empty and control text is inserted without key events. So is an emoji that takes
        // two chars.
        if (text is not [var character] || char.IsControl(character))
        {
            link.Send("Input.insertText", new { text });
            return;
        }
        // For letters and digits the key code equals the upper-case ASCII code: 'a' gives 65 and
        // '7' gives 55. Other characters get 0, as their key depends on the keyboard layout.
        var windowsVirtualKeyCode = char.IsAsciiLetterOrDigit(character) || character == ' '
            ? char.ToUpperInvariant(character) : 0;
        link.Send("Input.dispatchKeyEvent", new { type = "keyDown", key = text, windowsVirtualKeyCode, text });
        link.Send("Input.dispatchKeyEvent", new { type = "keyUp", key = text, windowsVirtualKeyCode });
    }

    // On a Mac the editing shortcuts belong to the menu bar, which a browser without a window lacks: they are named outright.
    private static (string Name, int Code, string? Command) Describe(Key key) => key switch
    {
        Key.Backspace => ("Backspace", 8, null),
        Key.Tab => ("Tab", 9, null),
        Key.Enter => ("Enter", 13, null),
        Key.Escape => ("Escape", 27, null),
        Key.Space => (" ", 32, null),
        Key.PageUp => ("PageUp", 33, null),
        Key.PageDown => ("PageDown", 34, null),
        Key.End => ("End", 35, null),
        Key.Home => ("Home", 36, null),
        Key.Left => ("ArrowLeft", 37, null),
        Key.Up => ("ArrowUp", 38, null),
        Key.Right => ("ArrowRight", 39, null),
        Key.Down => ("ArrowDown", 40, null),
        Key.Delete => ("Delete", 46, null),
        Key.A => ("a", 'A', "selectAll"),
        Key.C => ("c", 'C', "copy"),
        Key.V => ("v", 'V', "paste"),
        Key.X => ("x", 'X', "cut"),
        Key.Z => ("z", 'Z', "undo"),
        _ => ("Unidentified", 0, null),
    };
}
