namespace Orvane.UIResponsiveKit;

/// <summary>
/// Watches the part of the screen that the device leaves free. A change is announced at the frame after it is seen.
/// </summary>
public sealed class SafeAreaManager : Component
{
    private Rect _lastSafeArea;
    private bool _needUpdateSafeArea;

    public SafeAreaManager() => Runtime.Shared<Slot>().Latest = this;

    public delegate void SafeAreaUpdate(Rect safeArea);

    public event SafeAreaUpdate? UpdatedSafeArea;

    /// <summary>The one constructed last, while it exists.</summary>
    public static SafeAreaManager? Instance => Runtime.Shared<Slot>().Latest.OrNull();

    protected override void OnEnabled() => _lastSafeArea = Runtime.Stage.SafeArea;

    protected override void OnUpdate()
    {
        if (_needUpdateSafeArea)
        {
            (_lastSafeArea, _needUpdateSafeArea) = (Runtime.Stage.SafeArea, false);
            UpdatedSafeArea?.Invoke(_lastSafeArea);
        }
        _needUpdateSafeArea = _lastSafeArea != Runtime.Stage.SafeArea;
    }

    private sealed class Slot
    {
        public SafeAreaManager? Latest { get; set; }
    }
}
