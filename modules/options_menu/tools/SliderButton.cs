/*
 * Toggles between two states, moving a ring across a track and recolouring both. Clicks, Enter and
 * Space lead to Press, which goes through ForceState to change the state, move the ring and raise
 * the event; SetStateWithoutNotify takes the same path without the event. A slide switches
 * Interactable off and restores the earlier value on completion, which is what blocks presses
 * meanwhile.
 */
using Orvane.Engine.Tweens;

namespace Orvane.OptionsMenu.Tools;

/// <summary>An on/off switch. It cannot be operated while its ring slides.</summary>
/// <param name="ringToMove">Anchored to the centre of the track. Without one, nothing moves or changes colour.</param>
public sealed class SliderButton(Visual track, Box? ringToMove, Visual ringImage) : Control, IClickTarget, IFocusTarget
{
    private const float SUBMIT_FLASH_SECONDS = 0.1f;

    private Tween? _sequenceMoveRing;
    private bool _isInitialized;

    public event Action<bool>? OnValueChanged;

    public required Color BgColorOn { get; init; }
    public required Color BgColorOff { get; init; }
    public required Color RingColorOn { get; init; }
    public required Color RingColorOff { get; init; }
    public float RingAlphaNotInteractable { get; init; } = 0.5f;

    /// <summary>In unscaled seconds.</summary>
    public float RingMoveTime { get; init; } = 0.5f;

    /// <summary>True when on.</summary>
    public new bool State { get; private set; }

    public bool IsSliding { get; private set; }

    /// <summary>
    /// A slide turns Interactable off, so without the second test the switch could not hold the
    /// focus during its own movement.
    /// </summary>
    bool IFocusTarget.CanFocus => Interactable || IsSliding;

    public void Initialize()
    {
        if (_isInitialized)
            return;
        // Set before the call below, because DoMovingRing calls Initialize again and would
        // otherwise recurse without end.
        _isInitialized = true;
        DoMovingRing(State, now: true);
    }

    public void Press()
    {
        if (IsOperable)
            ForceState(!State);
    }

    public void ChangeState() => Press();

    /// <summary>Raises the event even if the state is the same.</summary>
    public void ForceState(bool on, bool now = false)
    {
        Become(on, now);
        // When the ring slides, handlers hear of the new state as it sets off, not when it
        // arrives.
        OnValueChanged?.Invoke(State);
    }

    public void SetStateWithoutNotify(bool on, bool now = false)
    {
        if (on != State)
            Become(on, now);
    }

    public void DoMovingRing(bool on, bool now = false)
    {
        Initialize();
        // Finishes a slide still under way, so that Interactable is restored before Slide saves
        // it. Otherwise the next slide would save false and leave the switch disabled.
        _sequenceMoveRing?.Complete();
        if (ringToMove == null)
            return;

        // Half the free width, to the right for on and to the left for off: a track 100 wide with
        // a ring 40 wide gives 30 and -30. Y is kept.
        var end = ringToMove.AnchoredPosition with { X = (track.Box.Size.X - ringToMove.Size.X) / (on ? 2 : -2) };
        var (ringColor, trackColor) = on ? (RingColorOn, BgColorOn) : (RingColorOff, BgColorOff);
        if (now)
            (ringToMove.AnchoredPosition, ringImage.Color, track.Color) = (end, RingColor(ringColor), trackColor);
        else
            Slide(ringToMove, end, ringColor, trackColor);
    }

    public Color RingColor(Color color) =>
        !Interactable || (IsLive && !IsOperable) ? color.WithAlpha(RingAlphaNotInteractable) : color;

    public void OnClick(PointerEvent pointer) => Press();

    public void OnSubmit()
    {
        Press();
        if (!IsOperable)
            return;
        OnStateChanged(ControlState.Pressed);
        StartRoutine(async stop =>
        {
            await Wait.UnscaledSeconds(SUBMIT_FLASH_SECONDS, stop);
            // The base's State is the control's visual state, which the on/off State of this class
            // hides.
            OnStateChanged(base.State);
        });
    }

    void IFocusTarget.OnFocusChanged(bool hasFocus) { }

    void IFocusTarget.OnKey(KeyEvent key)
    {
        if (key.Key is Key.Enter or Key.Space)
            OnSubmit();
    }

    protected override void OnStarted() => Initialize();

    private void Become(bool on, bool now)
    {
        State = on;
        DoMovingRing(on, now);
    }

    private void Slide(Box ring, Vector2 end, Color ringColor, Color trackColor)
    {
        var wasInteractable = Interactable;
        IsSliding = true;
        Interactable = false;
        // Interactable is already false here, so the ring fades towards its dimmed colour while it
        // moves.
        _sequenceMoveRing = new TweenSequence(this)
            .Then(ring.MoveTo(end, RingMoveTime))
            .Alongside(ringImage.RecolorTo(RingColor(ringColor), RingMoveTime))
            .Alongside(track.RecolorTo(trackColor, RingMoveTime))
            .OnUnscaledTime()
            .WhenCompleted(() =>
            {
                IsSliding = false;
                Interactable = wasInteractable;
                // Comes after Interactable is restored, since RingColor reads it: a ring dimmed to
                // alpha 0.5 for the slide gets its full colour back.
                ringImage.Color = RingColor(ringColor);
            });
    }
}
