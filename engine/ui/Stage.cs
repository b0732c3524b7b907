using SkiaSharp;

namespace Orvane.Engine.Ui;

/// <summary>
/// The screen as the game sees it: its size, the canvases on it, its input, and whether it needs drawing again.
/// </summary>
public sealed class Stage
{
    /// <summary>A resize callback may resize something else; a pair that never agrees must not hold the frame.</summary>
    private const int MOST_LAYOUT_PASSES = 6;

    private readonly List<Canvas> _canvases = [];
    private bool _needsLayout;
    private bool _isLayingOut;
    /// <summary>
    /// The window opens with the first frame; the second changes what shows, as a splash's fade from black does, and comes
    /// soon after it.
    /// </summary>
    private const int DRAWS_LEAVING_HIDDEN_OUT = 2;

    /// <summary>A second of frames: a read that takes longer is met by the frame that first draws it.</summary>
    private const int MOST_DRAWS_AWAITING_UNSEEN = 60;

    private int _draws;
    private Task _unseenReadied = Task.CompletedTask;

    internal Stage()
    {
        Keyboard = new Keyboard();
        Pointers = new Pointers(this);
    }

    public Keyboard Keyboard { get; }
    public Pointers Pointers { get; }

    /// <summary>In pixels. Set by the host.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            if (Change.Apply(ref field, value))
                InvalidateLayout();
        }
    }

    /// <summary>The pixels along each edge that the device reserves. Set by the host.</summary>
    public Edges SafeInsets { get; set; }

    public Rect SafeArea => new(new Vector2(SafeInsets.Left, SafeInsets.Bottom), ScreenSize - SafeInsets.Total);

    public bool NeedsDrawing { get; private set; } = true;

    /// <summary>Bottom to top.</summary>
    internal IEnumerable<Canvas> Canvases => _canvases.OrderBy(canvas => canvas.SortingOrder);

    public void InvalidateDrawing() => NeedsDrawing = true;

    public void InvalidateLayout() => _needsLayout = NeedsDrawing = true;

    /// <summary>Brings every box up to date now, for code that cannot wait for the end of the frame to read a size.</summary>
    public void UpdateLayout()
    {
        if (_isLayingOut)
            return;
        _isLayingOut = true;
        for (var pass = 0; _needsLayout && pass < MOST_LAYOUT_PASSES; pass++)
        {
            _needsLayout = false;
            foreach (var canvas in _canvases.ToArray())
                Log.Guard(canvas.Object, LayoutPass.Run);
        }
        _isLayingOut = false;
    }

    /// <summary>The topmost object that takes the pointer at that point of the screen.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        UpdateLayout();
        return Canvases.Reverse().Select(canvas => HitPass.Run(canvas, point)).FirstOrDefault(hit => hit != null);
    }

    /// <summary>
    /// The first two frames draw only the canvases that show: those under one that hides the whole screen are drawn, unseen,
    /// from the third on, once their drawings are read and rasterised off the main loop. The window then opens as soon as its
    /// top canvas is drawn and changes at once to what follows, and the rest is ready before it uncovers. A drawing still
    /// being read would hold the frame that first draws it until the read ends: at the start, while the picture reader is
    /// first learnt beside it, some 15 to 80 ms.
    /// </summary>
    public void Draw(SKCanvas target)
    {
        UpdateLayout();
        NeedsDrawing = false;
        target.Clear(SKColors.Black);
        using var pass = new DrawPass(target, ScreenSize);
        var canvases = Canvases;
        if (_draws < DRAWS_LEAVING_HIDDEN_OUT || (!_unseenReadied.IsCompleted && _draws < MOST_DRAWS_AWAITING_UNSEEN))
        {
            var all = canvases.ToList();
            var lowest = Math.Max(0, all.FindLastIndex(pass.HidesBelow));
            NeedsDrawing = lowest > 0;
            canvases = all.Skip(lowest);
            if (_draws++ == 0)
            {
                _unseenReadied = Task.WhenAll(all.Take(lowest).Select(UnseenDrawings.Ready));
                _unseenReadied.Forget();
            }
        }
        foreach (var canvas in canvases)
            pass.Run(canvas);
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void EndFrame()
    {
        UpdateLayout();
        Keyboard.DropLostFocus();
        if (NeedsDrawing)
            Pointers.RefreshHover();
    }
}
