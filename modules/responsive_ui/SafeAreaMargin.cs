/*
 * Keeps the edges of a box clear of screen areas outside the safe area. Enabling records the
 * authored edges once, subscribes to the SafeAreaManager, spawning one if there is none, and
 * applies the safe area a frame later; from then on the manager's event drives ApplySafeArea. That
 * method turns the safe area into insets, picks one per edge by the anchor settings and adds it to
 * the recorded edge, so repeated calls do not accumulate. FactorByRootCanvas decides which edges
 * are recorded and written, so it must be set before the first Initialize.
 */
namespace Orvane.UIResponsiveKit;

public enum VerticalMargin
{
    DontMove,
    MoveWithTopMargin,
    MoveWithBottomMargin,
}

public enum HorizontalMargin
{
    DontMove,
    MoveWithLeftMargin,
    MoveWithRightMargin,
}

/// <summary>Moves the edges of its box by the insets of the safe area, always from where they were authored.</summary>
public sealed class SafeAreaMargin : Component
{
    private SafeAreaManager? _manager;
    private Vector2 _defaultMin;
    private Vector2 _defaultMax;
    private bool _isInitialized;

    /// <summary>Moves the box's offsets, in canvas units, instead of its anchors, in fractions of the screen.</summary>
    public bool FactorByRootCanvas { get; set; }

    /// <summary>Applies only the part of each inset that exceeds <see cref="DefaultMargins"/>.</summary>
    public bool UseDefaultMargin { get; set; }

    /// <summary>
    /// In the unit that FactorByRootCanvas selects: canvas units when it is true, else fractions of
    /// the screen.
    /// </summary>
    public Edges DefaultMargins { get; init; }
    public VerticalMargin TopAnchor { get; init; }
    public VerticalMargin BottomAnchor { get; init; }
    public HorizontalMargin LeftAnchor { get; init; }
    public HorizontalMargin RightAnchor { get; init; }

    private Canvas RootCanvas =>
        Object.SelfAndAncestors().Select(node => node.Get<Canvas>()).LastOrDefault(canvas => canvas != null)
        ?? throw new InvalidOperationException($"\"{Object.Path}\" is on no canvas.");

    /// <summary>For authoring: anchors are fractions of the parent, so they suit only a parent that fills its own.</summary>
    public void Reset()
    {
        if (Object.Parent?.Box is not { } parent
            || (parent.AnchorMin, parent.AnchorMax, parent.SizeOffset) == (default, Vector2.One, default))
            return;
        Log.Info("SafeAreaMargin - RectTransform is not stretched, applying factor by root canvas");
        FactorByRootCanvas = true;
    }

    public void Initialize()
    {
        // Enabling again must not record edges that ApplySafeArea has already moved. The first
        // call overwrites what SetMinAnchor or SetMaxAnchor stored, so those belong after it.
        if (_isInitialized)
            return;
        (_defaultMin, _defaultMax) = FactorByRootCanvas ? (Box.OffsetMin, Box.OffsetMax) : (Box.AnchorMin, Box.AnchorMax);
        _isInitialized = true;
    }

    /// <summary>Takes effect when the safe area is next applied.</summary>
    public void SetMinAnchor(Vector2 min) => _defaultMin = min;

    /// <inheritdoc cref="SetMinAnchor"/>
    public void SetMaxAnchor(Vector2 max) => _defaultMax = max;

    public void ApplySafeArea() => ApplySafeArea(Runtime.Stage.SafeArea);

    public void ApplySafeArea(Rect safeArea)
    {
        Initialize();
        var screen = Runtime.Stage.ScreenSize;
        // Without a screen area the divisions below would give infinities or NaN, so the box stays
        // as it is.
        if (screen.X <= 0 || screen.Y <= 0)
            return;

        var unit = FactorByRootCanvas ? new Vector2(RootCanvas.ScaleFactor) : screen;
        // On a 1000 by 2000 screen with a safe area from (0, 60) to (1000, 1900), near.Y is 60 /
        // 2000 = 0.03 and far.Y is 100 / 2000 = 0.05; by a canvas scale of 2 they are 30 and 50.
        var (near, far) = (safeArea.Min / unit, (screen - safeArea.Max) / unit);
        var insets = new Edges(
            Beyond(near.X, DefaultMargins.Left), Beyond(far.Y, DefaultMargins.Top),
            Beyond(far.X, DefaultMargins.Right), Beyond(near.Y, DefaultMargins.Bottom));
        var min = _defaultMin + new Vector2(GetHorizontalMargin(LeftAnchor, insets), GetVerticalMargin(BottomAnchor, insets));
        var max = _defaultMax + new Vector2(GetHorizontalMargin(RightAnchor, insets), GetVerticalMargin(TopAnchor, insets));
        if (FactorByRootCanvas)
            Box.SetOffsets(min, max);
        else
            (Box.AnchorMin, Box.AnchorMax) = (min, max);
    }

    protected override void OnEnabled()
    {
        Initialize();
        _manager = SafeAreaManager.Instance ?? CreateManager();
        _manager.UpdatedSafeArea += ApplySafeArea;
        StartRoutine(async cancellation =>
        {
            await Wait.NextFrame(cancellation);
            ApplySafeArea();
        });
    }

    /// <summary>
    /// Uses the manager subscribed to, since Instance may by now return a newer one.
    /// </summary>
    protected override void OnDisabled() => _manager?.UpdatedSafeArea -= ApplySafeArea;

    private static SafeAreaManager CreateManager()
    {
        Log.Warning("SafeAreaManager is not instantiated. Please consider manually add it to your scene.\n"
            + "Creating the SafeAreaManager object at the root");
        return SceneObject.Spawn("Holder - Safe Area Manager").Add(new SafeAreaManager());
    }

    private static float GetHorizontalMargin(HorizontalMargin setting, Edges insets) => setting switch
    {
        HorizontalMargin.MoveWithLeftMargin => insets.Left,
        HorizontalMargin.MoveWithRightMargin => -insets.Right,
        _ => 0,
    };

    /// <summary>
    /// Y grows upwards, so the top inset is negated: 0.05 lowers an anchor from 1 to 0.95. Giving
    /// TopAnchor and BottomAnchor the same setting shifts the box and keeps its height.
    /// </summary>
    private static float GetVerticalMargin(VerticalMargin setting, Edges insets) => setting switch
    {
        VerticalMargin.MoveWithTopMargin => -insets.Top,
        VerticalMargin.MoveWithBottomMargin => insets.Bottom,
        _ => 0,
    };

    /// <summary>
    /// With a dead zone of 0.02, an inset of 0.05 gives 0.03 and one of 0.01 gives 0.
    /// </summary>
    private float Beyond(float inset, float deadZone) =>
        !UseDefaultMargin ? inset : Math.Abs(inset) < deadZone ? 0 : inset - deadZone;
}
