namespace Orvane.Engine.Ui;

/// <summary>
/// A component that takes the keyboard when it is pressed, until something else is pressed or it stops running.
/// </summary>
public interface IFocusTarget
{
    bool CanFocus { get; }

    void OnFocusChanged(bool hasFocus);

    void OnKey(KeyEvent key);

    /// <summary>Finished text, after dead keys and input methods.</summary>
    void OnText(string text) { }

    /// <summary>Text still being composed, which replaces the previous composition; empty when it ends.</summary>
    void OnComposition(string text, int caret) { }
}
