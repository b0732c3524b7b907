namespace Orvane.Engine.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The base of everything that a player operates. Its whole box takes the pointer, with or without a visual.</summary>
public class Control : UiComponent, IHitArea, IHoverTarget, IPressTarget
{
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>For the look. Also raised each time the control is enabled.</summary>
    public event Action<ControlState>? StateChanged;

    public ControlState State { get; private set; }

    /// <summary>The control's own switch. A disabled control still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Running, switched on, and in no group that is switched off.</summary>
    public bool IsOperable => IsLive && Interactable && Object.RunningAbove<FadeGroup>().All(group => group.Interactable);

    public virtual CursorShape Cursor => State == ControlState.Disabled ? CursorShape.Arrow : CursorShape.Hand;

    bool IHitArea.BlocksPointer => true;

    public virtual void OnHover(bool isOver)
    {
        _isHovered = isOver;
        RefreshState();
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        _isPressed = true;
        RefreshState();
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        _isPressed = false;
        RefreshState();
    }

    internal void RefreshState(bool always = false)
    {
        if (!IsLive)
            return;
        var state = !IsOperable ? ControlState.Disabled
            : _isPressed ? ControlState.Pressed
            : _isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State && !always)
            return;
        State = state;
        OnStateChanged(state);
    }

    protected virtual void OnStateChanged(ControlState state) => StateChanged?.Invoke(state);

    protected override void OnEnabled() => RefreshState(always: true);

    protected override void OnDisabled() => _isHovered = _isPressed = false;

    protected internal override void OnParentChanged() => RefreshState();
}
