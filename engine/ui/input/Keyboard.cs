/*
 * Holds one focused component and passes it keys, text and compositions through Send, which first
 * drops a focus that no longer holds. Press and Release also raise events that need no focus.
 * Stage calls DropLostFocus at the end of a frame, so a stopped component loses the focus even
 * without input.
 */
namespace Orvane.Engine.Ui;

/// <summary>Gives the host's key and text reports to the component that has the focus.</summary>
public sealed class Keyboard
{
    /// <summary>Raised for every key, focus or not, after the focused component has had it.</summary>
    public event Action<KeyEvent>? KeyPressed;

    public event Action<KeyEvent>? KeyReleased;

    public IFocusTarget? Focused { get; private set; }

    public void SetFocus(IFocusTarget? target)
    {
        var previous = Focused;
        if (previous == target)
            return;
        Focused = target;
        if (previous is Component { IsDestroyed: false })
            Log.Guard(previous, static left => left.OnFocusChanged(false));
        // The component left may have moved the focus on in its callback; then this target is not
        // told that it gained it.
        if (Focused == target)
            Send(static entered => entered.OnFocusChanged(true));
    }

    public void Press(KeyEvent key)
    {
        using var playing = MainLoopGuard.Enter();
        Send(focused => focused.OnKey(key));
        Log.Guard(key, pressed => KeyPressed?.Invoke(pressed));
    }

    public void Release(KeyEvent key)
    {
        using var playing = MainLoopGuard.Enter();
        Log.Guard(key, released => KeyReleased?.Invoke(released));
    }

    public void Type(string text) => Send(focused => focused.OnText(text));

    public void Compose(string text, int caret) => Send(focused => focused.OnComposition(text, caret));

    internal void DropLostFocus()
    {
        // A component that has only stopped still hears of the loss in SetFocus; a destroyed one
        // does not.
        if (Focused is Component { IsLive: false } or { CanFocus: false })
            SetFocus(null);
    }

    private void Send(Action<IFocusTarget> notify)
    {
        using var playing = MainLoopGuard.Enter();
        DropLostFocus();
        if (Focused != null)
            Log.Guard(Focused, notify);
    }
}
