using SkiaSharp;

namespace Orvane.Engine.Platform;

/// <summary>
/// Hosts a web view in the interface: keeps it the size of its box, shows its picture, and ends it when destroyed.
/// </summary>
public class WebSurface(Func<PlatformServices, IWebViewFactory?> source) : Visual
{
    /// <summary>A length worked out from anchors may fall a hair short of the whole number that it stands for.</summary>
    private const float ROUNDING_SLACK = 0.01f;

    private Task? _initialization;

    // Polling a cleared view captures it again and again. Dropped as soon as a capture finds a frame, whose place it takes.
    private Texture? _blank;

    /// <summary>
    /// Absent until <see cref="InitializeAsync"/> has succeeded. It works whether or not the surface is active.
    /// </summary>
    public IWebView? View { get; private set; }

    /// <summary>
    /// Asks for the platform's own on-screen view instead of a texture, where there is one. Read at initialisation.
    /// </summary>
    public bool IsNative { get; set; }

    /// <summary>Pixels of the view per unit of the interface.</summary>
    public float Resolution
    {
        get;
        set
        {
            field = value;
            FitView();
        }
    } = 1;

    /// <summary>Units of the interface per unit of the page.</summary>
    public float Magnification { get; init; } = 1;

    /// <summary>The size that the view is given: the whole pixels that fit, and at least one each way.</summary>
    public Vector2 PixelSize => Vector2.Max(Vector2.One, Vector2.Truncate(Box.Size * Resolution + new Vector2(ROUNDING_SLACK)));

    /// <summary>Creates the view, once; after a failure it can be called again.</summary>
    public Task InitializeAsync() =>
        _initialization is { IsFaulted: false, IsCanceled: false } ? _initialization : _initialization = CreateView();

    /// <summary>
    /// Sizes the view now. Layout does this by itself, but only for an active surface and only at the frame's end.
    /// </summary>
    public virtual void FitView()
    {
        if (View == null)
            return;
        var pixels = PixelSize;
        View.Resize((int)pixels.X, (int)pixels.Y, Resolution * Magnification);
    }

    /// <summary>
    /// What the view shows, transparent if it shows nothing. The caller owns it; it stays as it is whatever the view shows next.
    /// </summary>
    public Texture Capture(string name)
    {
        if (View?.Frame.OrNull() is { } frame)
        {
            ForgetBlank();
            return frame.Share(name);
        }

        if (_blank is not { } blank || blank.Size != PixelSize)
        {
            ForgetBlank();
            using var surface = SKSurface.Create(new SKImageInfo((int)PixelSize.X, (int)PixelSize.Y));
            _blank = blank = new Texture(surface.Snapshot());
        }

        return blank.Share(name);
    }

    protected internal override void OnResized() => FitView();

    protected override void OnDestroyed() => ForgetBlank();

    protected internal override void Draw(Painter painter) => View?.Frame.OrNull()?.Draw(painter, painter.Bounds);

    private void ForgetBlank()
    {
        _blank?.Destroy();
        _blank = null;
    }

    private async Task CreateView()
    {
        var factory = source(Runtime.Platform) ?? throw new PlatformNotSupportedException("This device has no such web view.");
        var view = await factory.CreateAsync(Lifetime);
        Lifetime.Register(view.Dispose);
        Lifetime.ThrowIfCancellationRequested();
        view.FrameChanged += InvalidateDrawing;
        View = view;
        FitView();
    }
}
