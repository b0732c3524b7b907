/*
 * Keeps a Press for each pointer id from Down until Up or Cancel, and the component under the
 * mouse for hover. Down finds the targets, Move starts or continues a drag, and Up ends the press
 * through Cancel and then may click. Hover follows the mouse alone; Stage refreshes it at the end
 * of a frame that needs drawing, since what lies under a still mouse can change. Hover, press,
 * drag and click callbacks go through Send, which leaves out components that no longer run.
 */
namespace Orvane.Engine.Ui;

/// <summary>
/// Turns the host's mouse and touch reports, in screen pixels with y upwards, into hovers, presses, clicks and drags.
/// </summary>
public sealed class Pointers(Stage stage)
{
    /// <summary>The id of the mouse; any other is a finger.</summary>
    public const long MOUSE = -1;

    /// <summary>In canvas units, so that it is the same gesture at every density.</summary>
    private const float DRAG_THRESHOLD = 20;

    private readonly Dictionary<long, Press> _presses = [];
    /// <summary>
    /// Kept apart from Position, which fingers write too, so that a touch does not move the hover.
    /// </summary>
    private Vector2? _mouse;
    private IHoverTarget? _hovered;

    /// <summary>Raised for every press, whatever it hits, before the target hears of it.</summary>
    public event Action<PointerEvent>? Pressed;

    public CursorShape Cursor => _hovered?.Cursor ?? CursorShape.Arrow;

    /// <summary>
    /// Where the mouse or a finger was last seen; null before the first, and once the mouse has left the window.
    /// </summary>
    public Vector2? Position { get; private set; }

    public void Down(long id, Vector2 position, int clickCount = 1)
    {
        // A second Down without an Up releases the earlier press before its entry is replaced.
        Cancel(id);
        Move(id, position);
        var hit = stage.HitTest(position);
        var press = _presses[id] = new Press(hit, new PointerEvent(position, position, id != MOUSE, clickCount));
        using (MainLoopGuard.Enter())
            Log.Guard(press.Last, pointer => Pressed?.Invoke(pointer));
        stage.Keyboard.SetFocus(Nearest<IFocusTarget>(hit) is { CanFocus: true } target ? target : null);
        Send(press.Holder, holder => holder.OnPress(press.Last));
    }

    public void Move(long id, Vector2 position)
    {
        Position = position;
        if (id == MOUSE)
        {
            _mouse = position;
            RefreshHover();
            Send(_hovered, hovered => hovered.OnHoverMove(new PointerEvent(position, position, false, 0)));
        }
        if (!_presses.TryGetValue(id, out var press))
            return;

        press.Last = press.Last with { Position = position };
        if (press.Dragger == null)
            TryBeginDrag(press);
        // Also runs on the move that began the drag, so OnDragBegin is followed at once by OnDrag
        // with the same event.
        Send(press.Dragger, dragger => dragger.OnDrag(press.Last));
    }

    public void Up(long id, Vector2 position)
    {
        // A lift far enough from the press can itself begin a drag, which then rules out the
        // click.
        Move(id, position);
        if (!_presses.TryGetValue(id, out var press))
            return;
        // OnRelease and OnDragEnd come before OnClick; the removed press still holds its targets
        // for the test below.
        Cancel(id);
        if (press.Dragger == null && press.Clicker == Nearest<IClickTarget>(stage.HitTest(position)))
            Send(press.Clicker, clicker => clicker.OnClick(press.Last));
    }

    /// <summary>Ends a press without a click.</summary>
    public void Cancel(long id)
    {
        // Removed before the callbacks, so a nested Cancel of the same id finds nothing to release
        // twice.
        if (!_presses.Remove(id, out var press))
            return;
        Send(press.Holder, holder => holder.OnRelease(press.Last));
        Send(press.Dragger, dragger => dragger.OnDragEnd(press.Last));
    }

    public void Wheel(Vector2 position, Vector2 notches) => Log.Guard(stage.HitTest(position), hit =>
    {
        using var playing = MainLoopGuard.Enter();
        foreach (var target in hit?.RunningAbove<IWheelTarget>().ToArray() ?? [])
        {
            if (target.OnWheel(new PointerEvent(position, position, false, 0), notches))
                return;
        }
    });

    public void MouseLeft()
    {
        Position = _mouse = null;
        RefreshHover();
    }

    internal void RefreshHover()
    {
        var previous = _hovered;
        _hovered = _mouse is { } position ? Nearest<IHoverTarget>(stage.HitTest(position)) : null;
        if (previous == _hovered)
            return;
        Send(previous, left => left.OnHover(false));
        Send(_hovered, entered => entered.OnHover(true));
    }

    private static void TryBeginDrag(Press press)
    {
        var travel = press.Last.Position - press.Last.PressPosition;
        // At a scale factor of 2 the pointer must travel 40 pixels.
        if (!press.Hit.Exists() || travel.Length() < DRAG_THRESHOLD * (press.Hit.FindAbove<Canvas>()?.ScaleFactor ?? 1))
            return;

        var candidates = press.Hit.RunningAbove<IDragTarget>().ToArray();
        press.Dragger = candidates.FirstOrDefault(candidate => candidate.WantsDrag(travel)) ?? candidates.FirstOrDefault();
        // When another component's drag takes the press, the holder is released now and cleared,
        // so that Cancel does not release it again. A holder that drags itself, such as a slider,
        // stays pressed until the press ends.
        if (press.Dragger != null && !ReferenceEquals(press.Holder, press.Dragger))
        {
            Send(press.Holder, holder => holder.OnRelease(press.Last));
            press.Holder = null;
        }
        Send(press.Dragger, dragger => dragger.OnDragBegin(press.Last));
    }

    private static T? Nearest<T>(SceneObject? hit) where T : class => hit?.RunningAbove<T>().FirstOrDefault();

    private static void Send<T>(T? target, Action<T> notify) where T : class
    {
        using var playing = MainLoopGuard.Enter();
        // A component disabled during a press gets no OnRelease, so it must clear its own state,
        // as Control does in OnDisabled.
        if (target is Component { IsLive: true })
            Log.Guard(target, notify);
    }

    private sealed class Press(SceneObject? hit, PointerEvent first)
    {
        public SceneObject? Hit => hit;
        public PointerEvent Last { get; set; } = first;
        public IClickTarget? Clicker { get; } = Nearest<IClickTarget>(hit);
        public IPressTarget? Holder { get; set; } = Nearest<IPressTarget>(hit);
        public IDragTarget? Dragger { get; set; }
    }
}
