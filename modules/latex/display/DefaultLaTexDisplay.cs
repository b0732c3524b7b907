/*
 * Turns the page's drawing of a text into a texture owned by the content. A preload changes the
 * page's resolution, waits for its placement, clears it, renders the text and captures it until
 * two captures agree; the time taken may then feed the performance record that all displays share.
 * Clearing comes first because the previous text, still on the page, could be captured as the new
 * one. Displaying needs no page, only a content whose preload has stored a texture.
 */
using Orvane.LaTex.Mathjax;
using static Orvane.LaTex.Display.TextureChecks;

namespace Orvane.LaTex.Display;

/// <summary>Preloading captures the page into a texture that the content keeps; displaying only shows that texture.</summary>
public sealed class DefaultLaTexDisplay(Image latexTexture) : BaseLaTexDisplay(latexTexture)
{
    public const string GENERATED_TEXTURE_ANDROID = "Generated Android LatexDisplay Texture";

    private const float TEMPORARY_RESOLUTION = 0.1f;
    private const float OTHER_TEMPORARY_RESOLUTION = 0.15f;
    private const int RESOLUTION_DELAY_MS = 50;
    private const int CLEAR_DELAY_MS = 100;
    private const int BLANK_DELAY_MS = 200;
    private const int STABILITY_DELAY_MS = 120;
    private const int MAX_CLEAR_POLLS = 100;
    private const int FIRST_SLOW_CLEAR_POLL = 10;
    private const int SLOW_CLEAR_WARNING_PERIOD = 5;

    // A text may have no ink at all, and a page may never stop changing.
    private const int MAX_BLANK_RETRIES = 3;
    /// <summary>
    /// When the retries run out, the latest capture is used even though it differs from the one
    /// before.
    /// </summary>
    private const int MAX_STABILITY_RETRIES = 10;

    public static LaTexResolutionRules ResolutionRules
    {
        get => Performance.Rules;
        set => Performance.Rules = value;
    }

    private static RenderingPerformance Performance => Runtime.Shared<RenderingPerformance>();

    protected override Task InternalPreloadContentAdaptHeight(
        PerformanceCheck performanceCheck, CancellationToken cancellationToken) =>
        GenerateLaTexTexture(performanceCheck, Task.CompletedTask, "", cancellationToken);

    protected override Task InternalPreloadContentAdaptSize(
        PerformanceCheck performanceCheck, int fontSize, CancellationToken cancellationToken)
    {
        // Started but not awaited, so the page is placed while the resolution changes;
        // GenerateLaTexTexture awaits it before clearing.
        var transform = ApplyMathjaxTransform(forceMathjaxSize: true, cancellationToken);
        return GenerateLaTexTexture(performanceCheck, transform, ToExtension(fontSize), cancellationToken);
    }

    protected override void InternalDisplayContentAdaptHeight(CancellationToken cancellationToken) => CopyTexture();

    protected override void InternalDisplayContentAdaptFontSize(int fontSize, CancellationToken cancellationToken) =>
        CopyTexture();

    protected override async Task ClearLaTex(CancellationToken cancellationToken)
    {
        var controller = Controller;
        if (!IsOver(controller, cancellationToken))
            await controller.Render("", "", cancellationToken);
        if (!IsOver(controller, cancellationToken))
            await Wait.Milliseconds(CLEAR_DELAY_MS);
        if (IsOver(controller, cancellationToken))
            return;

        // The page's reply does not prove that its surface is already empty, so captures are
        // polled until one has a single colour. After 100 polls the work goes on regardless;
        // warnings come at polls 10, 15, 20 and so on.
        for (var i = 1; i <= MAX_CLEAR_POLLS && !await IsWebviewTransparent(); i++)
        {
            await Wait.NextFrame();
            if (i >= FIRST_SLOW_CLEAR_POLL && i % SLOW_CLEAR_WARNING_PERIOD == 0)
                Log.Warning($"Latex clear is slow (i #{i})");
        }

        async Task<bool> IsWebviewTransparent()
        {
            var capture = ReadTextureFromWebview(controller);
            var isMonochrome = await IsMonochromeAsync(capture, PIXELS_PER_FRAME);
            // Each poll makes a new texture, which would pile up if it were not destroyed here.
            capture.Destroy();
            return isMonochrome;
        }
    }

    /// <summary>Never fails: what goes wrong is logged, and the content is left without a texture.</summary>
    protected override async Task UpdateLaTex(string message, string extension, CancellationToken cancellationToken)
    {
        // This method owns both captures until one is given to the content; the finally block
        // destroys whatever is still held.
        Texture? current = null, previous = null;
        try
        {
            // Read inside the try, so that a missing controller or content is logged like other
            // failures.
            var (controller, content) = (Controller, RequiredContent);
            await controller.Render(message, extension, cancellationToken);
            for (var retries = 0; ; retries++)
            {
                // Asked again after each wait, since the content may have received a texture
                // meanwhile, and one it has is not replaced.
                if (content.GetTexture() != null || IsOver(controller, cancellationToken))
                    return;
                current = ReadTextureFromWebview(controller);
                // One colour suggests that the text is not drawn yet. After three retries the
                // fourth capture is accepted even if blank.
                if (!await IsMonochromeAsync(current, PIXELS_PER_FRAME) || retries == MAX_BLANK_RETRIES)
                    break;
                // The variable still refers to the destroyed capture if the next pass returns,
                // which is why the finally block goes through OrNull.
                current.Destroy();
                await Wait.Milliseconds(BLANK_DELAY_MS, cancellationToken).WasCancelled();
            }

            for (var retries = 0; retries < MAX_STABILITY_RETRIES; retries++)
            {
                // On the first pass there is no previous capture, so the comparison is false and
                // at least two captures are taken, 120 ms apart, unless the work is over.
                if (await AreTextureEqualAsync(previous, current, PIXELS_PER_FRAME) || IsOver(controller, cancellationToken))
                    break;
                previous?.Destroy();
                previous = current;
                await Wait.Milliseconds(STABILITY_DELAY_MS, cancellationToken).WasCancelled();
                current = ReadTextureFromWebview(controller);
            }

            if (IsOver(controller, cancellationToken))
                return;
            content.SetTexture(current);
            // The content owns the texture now; without this the finally block would destroy it.
            current = null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            previous.OrNull()?.Destroy();
            current.OrNull()?.Destroy();
        }
    }

    private static Texture ReadTextureFromWebview(MathjaxController controller) =>
        controller.Canvas.Capture(GENERATED_TEXTURE_ANDROID);

    // Passing through another resolution makes a web view apply the final one even when it has not changed.
    private static async Task ApplyWebViewResolution(MathjaxController controller)
    {
        // The passing value must differ from the default: a default of 1 passes through 0.1, and a
        // default of 0.1 through 0.15.
        var isAboveTemporary = ResolutionRules.DefaultResolution > TEMPORARY_RESOLUTION;
        controller.ResolutionFactor = isAboveTemporary ? TEMPORARY_RESOLUTION : OTHER_TEMPORARY_RESOLUTION;
        await Wait.NextFrame();
        await Wait.Milliseconds(RESOLUTION_DELAY_MS);
        controller.ResolutionFactor = Performance.Resolution;
    }

    private async Task GenerateLaTexTexture(
        PerformanceCheck performanceCheck, Task taskBeforeClearing, string extension, CancellationToken cancellationToken)
    {
        var (controller, content) = (Controller, RequiredContent);
        var start = Runtime.Clock.UnscaledTime;
        Log.Info($"\"{content.Text} beginning prepare latex gen");
        if (!IsOver(controller, cancellationToken))
            await ApplyWebViewResolution(controller);

        // Even when cancelled: the controller must not go to its next borrower while that task still moves it.
        await taskBeforeClearing;
        if (IsOver(controller, cancellationToken))
            return;

        Log.Info($"\"{content.Text} beginning clear latex gen");
        // Cancellation does not cut this short: the reply to the clear has the same type as the
        // reply to the text, so it must be received before anything else is asked.
        await ClearLaTex(CancellationToken.None);
        if (IsOver(controller, cancellationToken))
            return;

        Log.Info($"\"{content.Text} beginning update latex gen");
        await UpdateLaTex(content.GetMessage(), extension, cancellationToken);
        if (IsOver(controller, cancellationToken))
            return;

        Log.Info($"\"{content.Text} done latex gen!");
        // The time covers everything from the resolution change to the stored texture. Cancelled
        // runs have returned by now and do not enter the history.
        if (performanceCheck == PerformanceCheck.Report)
            Performance.ReportPerformance((long)TimeSpan.FromSeconds(Runtime.Clock.UnscaledTime - start).TotalMilliseconds);
        else if (performanceCheck == PerformanceCheck.Manage)
            Performance.CheckDynamicResolution();
    }

    private void CopyTexture()
    {
        // A content without a texture was not preloaded, or its preload failed, so this throws and
        // leaves the image's picture as it was.
        if (RequiredContent.GetTexture() is not { } texture)
        {
            Log.Error("Failed to Display Text Content for : " + RequiredContent.Text);
            throw new InvalidOperationException();
        }

        LatexTexture.Picture = texture;
    }
}
