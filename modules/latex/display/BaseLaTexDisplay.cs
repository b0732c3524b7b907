/*
 * Borrows a page controller from a queue, lays its page over an image and has it draw one LaTeX
 * text; subclasses decide whether the result is captured or shown live. The public preload and
 * display methods check the content, set the page's update mode and pass on to the abstract
 * Internal methods, while the measuring methods ask the page directly and read a number from its
 * reply. All of them work on the same content and controller, so attaching comes first. Detaching
 * comes last and hands the controller back to the queue it came from.
 */
using System.Globalization;
using Orvane.LaTex.Data;
using Orvane.LaTex.Mathjax;
using Orvane.LaTex.Tools;

namespace Orvane.LaTex.Display;

/// <summary>
/// Shows one LaTeX content. Attach a controller, set the content, then preload, display or measure, one at a time, and detach.
/// </summary>
public abstract class BaseLaTexDisplay(Image latexTexture) : Component
{
    /// <summary>
    /// Allows nine size checks with eight resizes between them, since the count is tested after the
    /// check.
    /// </summary>
    private const int MAX_FORCED_RESIZES = 8;
    /// <summary>
    /// Counted from 0, so the fifth try is the first that also draws the placeholder.
    /// </summary>
    private const int FIRST_RESIZE_WITH_PLACEHOLDER = 4;
    private const int RESIZE_DELAY_MS = 50;

    private static readonly string Placeholder = "...".ToWebViewString();
    /// <summary>
    /// With the other corner this spans 0.35 of the parent's width and half its height, far from
    /// the full parent that the reset restores.
    /// </summary>
    private static readonly Vector2 ShakenAnchorMin = new(0.25f, 0.25f);
    private static readonly Vector2 ShakenAnchorMax = new(0.6f, 0.75f);

    private readonly Image _latexTexture = latexTexture;
    /// <summary>
    /// Remembered from attaching, so that detaching returns the controller to the same queue.
    /// </summary>
    private MathjaxControllerQueue? _mathjaxControllerQueue;

    public LaTexContent? Content { get; set; }
    public MathjaxController? MathjaxController { get; set; }

    /// <summary>Shows the rendered content. The attached page is placed under it.</summary>
    public Image LatexTexture => _latexTexture;

    /// <summary>
    /// Throws when nothing is attached, so work that needs the page stops here instead of failing
    /// later on a null.
    /// </summary>
    protected MathjaxController Controller =>
        MathjaxController ?? throw new InvalidOperationException($"\"{Object.Name}\" has no MathjaxController attached.");

    protected LaTexContent RequiredContent =>
        Content ?? throw new InvalidOperationException($"\"{Object.Name}\" has no content.");

    /// <summary>Ends without a controller when cancelled.</summary>
    public async Task AttachMathjaxController(
        MathjaxControllerQueue controllerQueue, CancellationToken cancellationToken = default)
    {
        _mathjaxControllerQueue = controllerQueue;
        MathjaxController = await controllerQueue.GetAvailableMathjaxController(cancellationToken);
        if (MathjaxController == null)
            return;
        // The display may have been destroyed while it waited in the queue. The controller just
        // received must then go back, or no other display could borrow it.
        if (IsDestroyed)
        {
            DetachMathjaxController();
            throw new OperationCanceledException(Lifetime);
        }

        // Only places the page. Making it report the right size takes several exchanges, and is
        // left to the work that depends on the size.
        await ApplyMathjaxTransform(forceMathjaxSize: false, cancellationToken);
    }

    /// <summary>Lays the page over the image and, when forced, resizes it until it reports that size.</summary>
    public async Task ApplyMathjaxTransform(bool forceMathjaxSize = true, CancellationToken cancellationToken = default)
    {
        // Held in a local because the property may be cleared by a detach during the waits below.
        var controller = Controller;
        if (controller.Exists() && controller.RectTransform.Object.Parent != _latexTexture.Object)
        {
            // The move keeps the page's place and size on screen; the reset below is what makes it
            // fill the image.
            controller.MoveUnder(_latexTexture.Box);
            await Wait.NextFrame();
        }

        controller.OrNull()?.ResetRectTransform();
        await Wait.Frames(2);
        if (forceMathjaxSize && !IsOver(controller, cancellationToken))
            await ForceMathjaxSize(controller, cancellationToken);
    }

    public void DetachMathjaxController()
    {
        // The controller is handed back before the property is cleared. From then on Controller
        // throws until the next attach.
        Log.Guard(MathjaxController, controller => _mathjaxControllerQueue?.CleanMathjaxController(controller));
        MathjaxController = null;
    }

    public void SetContent(LaTexContent content) => Content = content;

    public async Task PreloadContentAdaptHeight(PerformanceCheck performanceCheck, CancellationToken cancellationToken = default)
    {
        // Without content this completes at once and only a warning is logged; without a
        // controller BeginPreload throws.
        if (BeginPreload(UpdateType.ADAPT_HEIGHT))
            await InternalPreloadContentAdaptHeight(performanceCheck, cancellationToken);
    }

    /// <param name="fontSize">0 for the largest that fits.</param>
    public async Task PreloadContentAdaptSize(
        PerformanceCheck performanceCheck, int fontSize = 0, CancellationToken cancellationToken = default)
    {
        if (BeginPreload(UpdateType.ADAPT_FONT_SIZE))
            await InternalPreloadContentAdaptSize(performanceCheck, fontSize, cancellationToken);
    }

    public void DisplayContentAdaptHeight(CancellationToken cancellationToken = default)
    {
        if (BeginDisplay(UpdateType.ADAPT_HEIGHT))
            InternalDisplayContentAdaptHeight(cancellationToken);
    }

    /// <param name="fontSize">0 for the largest that fits.</param>
    public void DisplayContentAdaptFontSize(int fontSize = 0, CancellationToken cancellationToken = default)
    {
        if (BeginDisplay(UpdateType.ADAPT_FONT_SIZE))
            InternalDisplayContentAdaptFontSize(fontSize, cancellationToken);
    }

    public async Task<int> GetContentHeight(CancellationToken cancellationToken = default)
    {
        // Unlike preloading, measuring must return a number, so missing content is an exception
        // here.
        var content = Content ?? throw new NullReferenceException("Content is null, can't get its height");
        return await Measure(content, UpdateType.ADAPT_HEIGHT, parseFailure: null, cancellationToken);
    }

    public async Task<int> GetContentFontSize(CancellationToken cancellationToken = default)
    {
        var content = Content ?? throw new NullReferenceException("Content is null, can't get its font size");
        // The font size that fits depends on the page's box, so the size is forced first; the
        // height measurement does without this.
        await ApplyMathjaxTransform(forceMathjaxSize: true, cancellationToken);
        return await Measure(content, UpdateType.ADAPT_FONT_SIZE, "Failed to parse content font size", cancellationToken);
    }

    /// <summary>
    /// 24 gives "24", while 0 and below give an empty text, which leaves the choice of size to the
    /// page.
    /// </summary>
    protected static string ToExtension(int fontSize) => fontSize > 0 ? fontSize.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>A page that has gone with its scene ends the work as a cancellation does.</summary>
    protected static bool IsOver(MathjaxController controller, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested || controller.IsDestroyed;

    /// <summary>
    /// Reached only with content present and the page already switched to the matching mode.
    /// </summary>
    protected abstract Task InternalPreloadContentAdaptHeight(
        PerformanceCheck performanceCheck, CancellationToken cancellationToken);

    protected abstract Task InternalPreloadContentAdaptSize(
        PerformanceCheck performanceCheck, int fontSize, CancellationToken cancellationToken);

    protected abstract void InternalDisplayContentAdaptHeight(CancellationToken cancellationToken);

    protected abstract void InternalDisplayContentAdaptFontSize(int fontSize, CancellationToken cancellationToken);

    protected abstract Task ClearLaTex(CancellationToken cancellationToken);

    protected abstract Task UpdateLaTex(string message, string extension, CancellationToken cancellationToken);

    /// <summary>
    /// Allows one pixel of rounding: (300.7, 200.2) and (301.0, 200.9) become (300, 200) and (301,
    /// 200), one apart, and match. One pixel off on both axes is about 1.41 apart and does not.
    /// </summary>
    private static bool SizesMatch(Vector2 first, Vector2 second) =>
        Vector2.Distance(Vector2.Truncate(first), Vector2.Truncate(second)) <= 1;

    private static string Describe(Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"({size.X:F2}, {size.Y:F2})");

    private async Task ForceMathjaxSize(MathjaxController controller, CancellationToken cancellationToken)
    {
        for (var i = 0; ; i++)
        {
            // Read before the question is sent, so the reply is compared with what held when it
            // was asked. A box of 400 by 100 at factor 0.5 must be reported as 200 by 50.
            var (size, factor) = (controller.RectTransform.Size, controller.ResolutionFactor);
            // An unreadable reply comes back as 0 by 0, which fails to match a normal box and so
            // costs one more try.
            var reported = (await controller.GetContentSize(cancellationToken)).ToVector2();
            if (IsOver(controller, cancellationToken) || SizesMatch(size * factor, reported))
                return;
            if (i == MAX_FORCED_RESIZES)
            {
                Log.Error($"{Object.Name} - Failed to force mathjax ratio");
                return;
            }

            WarnOfMismatch(i, size, factor, reported);
            // Filling the parent again would change nothing by itself, so the box is first given
            // another size and then reset, which makes the page meet two real resizes.
            controller.RectTransform.AnchorMin = ShakenAnchorMin;
            controller.RectTransform.AnchorMax = ShakenAnchorMax;
            await Wait.Milliseconds(RESIZE_DELAY_MS, cancellationToken).WasCancelled();
            controller.OrNull()?.ResetRectTransform();
            await Wait.Milliseconds(RESIZE_DELAY_MS, cancellationToken).WasCancelled();
            // Checked after the reset, so that a cancelled attempt does not leave the page with
            // the shaken anchors.
            if (IsOver(controller, cancellationToken))
                return;
            if (i >= FIRST_RESIZE_WITH_PLACEHOLDER)
                await controller.Render(Placeholder, "", cancellationToken);
        }
    }

    private void WarnOfMismatch(int attempt, Vector2 size, float factor, Vector2 reported)
    {
        // At a factor of about 1 one size is enough; at 0.5 it reads "(400.00, 100.00) > (200.00,
        // 50.00)", the box and then the expected report.
        var expected = Math.Abs(factor - 1) < 0.01f ? Describe(size * factor) : $"{Describe(size)} > {Describe(size * factor)}";
        Log.Warning($"{Object.Name} - {Content?.Text} : Forcing mathjax size, try #{attempt + 1}");
        Log.Warning($"{attempt} - Game Object Active: {Object.IsActive}");
        Log.Warning($"{attempt} - Vantic Rect Size: {expected}");
        Log.Warning($"{attempt} - Mathjax Ratio: {Describe(reported)}");
    }

    private bool BeginPreload(UpdateType mode)
    {
        if (Content == null)
        {
            Log.Warning("LaTex Display : Null Content Detected");
            return false;
        }

        Controller.SetUpdateType(mode);
        return true;
    }

    private bool BeginDisplay(UpdateType mode)
    {
        if (Content == null)
            return false;
        Log.Info("Start Displaying Content : " + Content.Text);
        // A missing controller is tolerated here, unlike in BeginPreload, because showing a stored
        // texture needs no page.
        MathjaxController.OrNull()?.SetUpdateType(mode);
        return true;
    }

    private async Task<int> Measure(
        LaTexContent content, UpdateType mode, string? parseFailure, CancellationToken cancellationToken)
    {
        // Must precede the rendering, which waits for the reply type of the controller's current
        // mode.
        Controller.SetUpdateType(mode);
        // No reply means that the wait was cancelled or the controller destroyed, so callers get a
        // cancellation and not a false size.
        var reply = await Controller.Render(content.GetMessage(), "", cancellationToken)
            ?? throw new OperationCanceledException(cancellationToken);
        // The fraction is cut off, so a reply of "41.8" gives 41.
        if (!reply.TryParseSize(out var size))
            throw new FormatException(parseFailure);
        await Wait.NextFrame(cancellationToken);
        return size;
    }
}
