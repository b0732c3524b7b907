namespace Orvane.Engine.Ui;

/// <summary>The keys that do something other than type. The letters are those of the editing shortcuts.</summary>
public enum Key
{
    Enter,
    Escape,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
    Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Shortcut = 2,
    Alt = 4,
}

public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers = KeyModifiers.None);
