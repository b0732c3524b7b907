namespace Orvane.Engine.Ui;

/// <summary>
/// Slides its content, a child that takes the length it asks for, along one axis: by drag with inertia, by wheel, or from
/// code. Put a <see cref="Clip"/> on the same object. It asks for the size of its content, and scrolls when given less.
/// </summary>
public sealed class ScrollView : UiComponent, IHitArea, IDragTarget, IWheelTarget, IMeasurable
{
    private const float UNITS_PER_NOTCH = 160;

    /// <summary>A flick carries the content as far as it would go in this time at its release speed.</summary>
    private const float COAST_SECONDS = 0.3f;

    private const float GLIDE_SECONDS = 0.07f;
    private const float RESTING_DISTANCE = 0.5f;

    private readonly Axis _axis;
    private readonly Scrollbar? _scrollbar;
    private (float Offset, float Seconds)? _glide;
    private (float Pointer, float Offset)? _dragStart;
    private float _offsetLastFrame;
    private float _speed;
    private float _range;
    private float _pageLength;
    private bool _isReporting;

    public ScrollView(Axis axis, Box content, Scrollbar? scrollbar = null)
    {
        (_axis, Content, _scrollbar) = (axis, content, scrollbar);
        content.Anchor(IsVertical ? Spot.TopLeft : Spot.BottomLeft, IsVertical ? Spot.TopRight : Spot.TopLeft, Spot.TopLeft);
        scrollbar?.ValueChanged += position =>
        {
            if (!_isReporting)
                NormalizedPosition = position;
        };
    }

    /// <summary>Raised when the content moves, and when it or the view changes size.</summary>
    public event Action? Scrolled;

    public Box Content { get; }

    /// <summary>The most that the view asks of a layout, however tall its content is.</summary>
    public float MaxHeight { get; set => Relayout(Change.Apply(ref field, value)); } = float.PositiveInfinity;

    /// <summary>How far the content has slid from its start: the top, or the left.</summary>
    public float Offset { get; private set; }

    /// <summary>How much of the content lies beyond the view's end: below it, or right of it.</summary>
    public float HiddenAfter => Math.Max(0, _range - Offset);

    public bool IsVertical => _axis == Axis.Vertical;

    /// <summary>From 0 to 1: left to right, or bottom to top. Setting it jumps there.</summary>
    public float NormalizedPosition
    {
        get => Flip(_range > 0 ? Offset / _range : 0);
        set
        {
            _glide = null;
            MoveTo(OffsetAt(value));
        }
    }

    bool IHitArea.BlocksPointer => true;

    /// <summary>Slides to a normalised position instead of jumping. The scrollbar takes its final value at once.</summary>
    public void GlideTo(float normalizedPosition) => Glide(OffsetAt(normalizedPosition), GLIDE_SECONDS);

    public float MeasureWidth() => IsVertical ? Content.MeasureWidth() : 0;

    public float MeasureHeight(float width) => Math.Min(MaxHeight, Content.MeasureHeight(IsVertical ? width : Content.Size.X));

    public bool WantsDrag(Vector2 direction) => _range > 0 && IsVertical == Math.Abs(direction.Y) > Math.Abs(direction.X);

    public void OnDragBegin(PointerEvent pointer)
    {
        _dragStart = (Along(pointer.Position), Offset);
        (_glide, _speed, _offsetLastFrame) = (null, 0, Offset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragStart is { } start)
            MoveTo(start.Offset + Along(pointer.Position) - start.Pointer);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        _dragStart = null;
        if (_pageLength > 0)
            Glide(Offset + Math.Clamp(_speed * COAST_SECONDS, -_pageLength / 2, _pageLength / 2), GLIDE_SECONDS);
        else
            Glide(Offset + _speed * COAST_SECONDS, COAST_SECONDS);
    }

    public bool OnWheel(PointerEvent pointer, Vector2 notches)
    {
        var forward = IsVertical || Math.Abs(notches.Y) > Math.Abs(notches.X) ? -notches.Y : notches.X;
        if (_range <= 0 || forward == 0)
            return false;

        // A touchpad sends many small notches: they turn one page, and then wait for it to settle.
        if (_pageLength == 0)
            Glide((_glide?.Offset ?? Offset) + forward * UNITS_PER_NOTCH, GLIDE_SECONDS);
        else if (_glide == null)
            Glide(Offset + Math.Sign(forward) * _pageLength, GLIDE_SECONDS);
        return true;
    }

    protected internal override void OnUpdate()
    {
        FollowSizes();
        var elapsed = Runtime.Clock.UnscaledDeltaTime;
        if (_dragStart != null && elapsed > 0)
        {
            _speed = float.Lerp(_speed, (Offset - _offsetLastFrame) / elapsed, 0.5f);
            _offsetLastFrame = Offset;
        }
        else if (_glide is { } glide)
        {
            var next = float.Lerp(glide.Offset, Offset, MathF.Exp(-elapsed / glide.Seconds));
            var hasArrived = Math.Abs(glide.Offset - next) < RESTING_DISTANCE || (next == Offset && elapsed > 0);
            MoveTo(hasArrived ? glide.Offset : next);
            if (hasArrived)
                _glide = null;
        }
    }

    protected internal override void OnResized() => Scrolled?.Invoke();

    protected override void OnDisabled()
    {
        _dragStart = null;
        if (_glide is { } glide)
            MoveTo(glide.Offset);
        _glide = null;
    }

    private float Flip(float position) => IsVertical ? 1 - position : position;

    private float Along(Vector2 screenPoint) => IsVertical ? Box.ToLocal(screenPoint).Y : -Box.ToLocal(screenPoint).X;

    private float OffsetAt(float normalizedPosition)
    {
        if (IsLive)
            FollowSizes();
        return Flip(normalizedPosition) * _range;
    }

    private float OnPage(float offset) =>
        Math.Clamp(_pageLength > 0 ? MathF.Round(offset / _pageLength) * _pageLength : offset, 0, _range);

    private void Glide(float offset, float seconds)
    {
        _glide = (OnPage(offset), seconds);
        MoveTo(Offset);
    }

    private void FollowSizes()
    {
        Stage.UpdateLayout();
        var (viewLength, contentLength) = (Box.Size.Along(_axis), Content.Size.Along(_axis));
        var formerPageLength = _pageLength;
        var hasRangeChanged = Change.Apply(ref _range, contentLength - viewLength < 1 ? 0 : contentLength - viewLength);
        var hasPagingChanged = Change.Apply(ref _pageLength, _scrollbar is { Steps: > 1 } ? _range / (_scrollbar.Steps - 1) : 0);
        if (!hasRangeChanged && !hasPagingChanged)
            return;

        // Pages that change size must not change which of them is shown.
        var stretch = formerPageLength > 0 && _pageLength > 0 ? _pageLength / formerPageLength : 1;
        _scrollbar?.Coverage = _range > 0 ? viewLength / contentLength : 1;
        if (_glide is { } glide)
            _glide = glide with { Offset = OnPage(glide.Offset * stretch) };
        MoveTo(_dragStart == null ? OnPage(Offset * stretch) : Offset);
    }

    private void MoveTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, _range);
        Content.AnchoredPosition = IsVertical ? new Vector2(0, Offset) : new Vector2(-Offset, 0);
        Scrolled?.Invoke();
        ReportToScrollbar();
    }

    private void ReportToScrollbar()
    {
        if (_scrollbar == null)
            return;
        var shown = _pageLength > 0 ? _glide?.Offset ?? Offset : Offset;
        _isReporting = true;
        Log.Guard(Flip(_range > 0 ? shown / _range : 0), position => _scrollbar.Value = position);
        _isReporting = false;
    }
}
