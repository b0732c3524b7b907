/*
 * Answers a controller's messages by drawing text with formulas and reporting its size. Load,
 * PostMessage and settled resizes queue steps that run one at a time, so the text and mode fields
 * change in message order. An update decodes its text, renders it on a worker, swaps the frame and
 * then sends a measure; a resize redraws the last text and sends nothing. Once disposed, the page
 * starts no further step and raises no event.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Orvane.LaTex.Data;
using Orvane.LaTex.Mathjax;
using Orvane.LaTex.Tools;
using SkiaSharp;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// The page that maths controllers talk to, in process. It handles messages one after the other, has drawn before it replies,
/// and replies exactly once to every update, whatever goes wrong.
/// </summary>
public sealed class MathsPage(PageRenderer renderer) : IWebView
{
    private const string ORIGIN = "streaming-assets://MathJax";

    // A capture resizes the page twice just before clearing it; redrawing each time would triple its cost.
    private const double REDRAW_DELAY_SECONDS = 0.25;

    private readonly Queue<Func<Task>> _steps = [];
    private Viewport _viewport = new(new SKSizeI(1, 1), 1);
    private Viewport? _drawnViewport;
    private UpdateType _mode = UpdateType.ADAPT_FONT_SIZE;
    private int _fontSize = renderer.Look.MaxFontSize;
    private string _text = "";
    /// <summary>
    /// Fixed by each update, so that a redraw after a resize keeps the size the text came with;
    /// null lets the renderer choose the largest that fits.
    /// </summary>
    private int? _textFontSize;
    private int _resizeCount;
    private bool _isDisposed;

    public event Action<WebMessage>? MessageReceived;

    public event Action? FrameChanged;

    /// <summary>
    /// The page owns it and destroys it at the next Show; null when the text is empty or its update
    /// failed.
    /// </summary>
    public Texture? Frame { get; private set; }

    /// <summary>Those of the text on show.</summary>
    public IReadOnlyList<Formula> Formulas { get; private set; } = [];

    public void Load(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        if (url != MathjaxController.MATH_JAX_URL)
            throw new ArgumentException($"\"{url}\" is not the maths page.", nameof(url));
        Enqueue(async () =>
        {
            await Background.Run(() =>
            {
                // Load yields before it works, so Wire.Prepare runs alongside it; should either
                // fail, READY is not sent.
                var loading = renderer.Load();
                Wire.Prepare();
                return loading;
            });
            Send(MessageType.READY);
        });
    }

    public void PostMessage(string message) => Enqueue(() => Handle(MessageData.Parse(message)));

    public void Resize(int width, int height, float pixelsPerUnit)
    {
        var viewport = new Viewport(new SKSizeI(Math.Max(1, width), Math.Max(1, height)), pixelsPerUnit > 0 ? pixelsPerUnit : 1);
        if (viewport == _viewport)
            return;
        _viewport = viewport;
        RedrawOnceSettled().Forget();
    }

    public void Dispose()
    {
        // Set before Show, so that FrameChanged stays silent and a draw still under way has its
        // picture destroyed on arrival.
        _isDisposed = true;
        Show(null);
    }

    private static int? ReadFontSize(string digits) =>
        int.TryParse(digits, CultureInfo.InvariantCulture, out var size) && size > 0 ? size : null;

    private void Enqueue(Func<Task> step)
    {
        _steps.Enqueue(step);
        // A step stays at the head until it has ended, so a count of one means that no loop is
        // running.
        if (_steps.Count == 1)
            RunSteps().Forget();
    }

    private async Task RunSteps()
    {
        for (; !_isDisposed && _steps.TryPeek(out var step); _steps.Dequeue())
        {
            try
            {
                await step();
            }
            catch (Exception exception)
            {
                // An exception that got out would leave its step at the head: the count would
                // never be one again and no later step would run.
                Log.Exception(exception);
            }
        }
    }

    private async Task Handle(MessageData received)
    {
        if (Is(MessageType.UPDATE))
            await Update(received);
        else if (Is(MessageType.GET_SIZE))
            Send(MessageType.SIZE, JsonConvert.SerializeObject(new MathjaxSize(_viewport.Pixels.Width, _viewport.Pixels.Height)));
        else if (Is(MessageType.SET_UPDATE_TYPE))
            _mode = Enum.GetValues<UpdateType>().FirstOrDefault(mode => mode.GetDescription() == received.message, _mode);
        else if (Is(MessageType.SET_FONT_SIZE))
            _fontSize = ReadFontSize(received.message) ?? _fontSize;

        bool Is(MessageType type) => received.type == type.GetDescription();
    }

    private async Task Update(MessageData update)
    {
        Rendering? rendering = null;
        try
        {
            _text = Encoding.UTF8.GetString(Convert.FromBase64String(update.message));
            // The update's own size wins, then in ADAPT_HEIGHT the last one set; "0" or "abc"
            // counts as none.
            _textFontSize = ReadFontSize(update.extension) ?? (_mode == UpdateType.ADAPT_HEIGHT ? _fontSize : null);
            rendering = await Draw();
            if (Formulas.FirstOrDefault(formula => formula.Error != null) is { } failed)
                Send(MessageType.DEBUG, $"TeX error: {failed.Error} ({failed.Source})");
        }
        finally
        {
            if (rendering == null)
            {
                _text = "";
                Show(null);
            }

            // A height of 120.2 is sent as 121; a failed update sends 0, or the largest font size
            // in the other modes.
            var measure = _mode == UpdateType.ADAPT_HEIGHT
                ? (int)MathF.Ceiling(rendering?.Height ?? 0)
                : rendering?.FontSize ?? renderer.Look.MaxFontSize;
            Send(_mode.ToMessageType(), measure.ToString(CultureInfo.InvariantCulture));
        }
    }

    private async Task<Rendering> Draw()
    {
        // Resize may change the viewport during the render, so the one recorded as drawn must be
        // the one copied here.
        var (text, viewport, fontSize) = (_text, _viewport, _textFontSize);
        var rendering = await Background.Run(() => renderer.Render(text, viewport.Pixels, viewport.PixelsPerUnit, fontSize));
        _drawnViewport = viewport;
        Show(rendering);
        return rendering;
    }

    private async Task RedrawOnceSettled()
    {
        var resize = ++_resizeCount;
        await Wait.UnscaledSeconds(REDRAW_DELAY_SECONDS);
        // Of three resizes within the delay, numbered 1 to 3, only the third still matches. The
        // queued step checks again, as an update ahead of it may have drawn at the new size.
        if (resize == _resizeCount)
            Enqueue(() => Frame != null && _drawnViewport != _viewport ? Draw() : Task.CompletedTask);
    }

    private void Show(Rendering? rendering)
    {
        Frame.OrNull()?.Destroy();
        (Frame, Formulas) = (rendering?.Picture, rendering?.Formulas ?? []);
        if (_isDisposed)
            Frame?.Destroy();
        else
            FrameChanged?.Invoke();
    }

    private void Send(MessageType type, string message = "")
    {
        if (!_isDisposed)
            MessageReceived?.Invoke(new WebMessage(new MessageData(type.GetDescription(), message).ToJson(), ORIGIN));
    }

    private readonly record struct Viewport(SKSizeI Pixels, float PixelsPerUnit);
}
