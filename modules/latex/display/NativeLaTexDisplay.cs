/*
 * Shows the content on the live page, so a display clears the page and renders the text while
 * preloads complete at once. The display methods return before the drawing is done, and the
 * controller must stay attached as long as the text is to be seen.
 */
namespace Orvane.LaTex.Display;

/// <summary>Lets the attached page show the content in place: it captures nothing, and so has nothing to preload.</summary>
public sealed class NativeLaTexDisplay(Image latexTexture) : BaseLaTexDisplay(latexTexture)
{
    protected override Task InternalPreloadContentAdaptHeight(
        PerformanceCheck performanceCheck, CancellationToken cancellationToken) => Task.CompletedTask;

    protected override Task InternalPreloadContentAdaptSize(
        PerformanceCheck performanceCheck, int fontSize, CancellationToken cancellationToken) => Task.CompletedTask;

    protected override void InternalDisplayContentAdaptHeight(CancellationToken cancellationToken) =>
        InternalDisplayContent(Task.CompletedTask, "", cancellationToken).Forget();

    /// <summary>
    /// The resizing starts here and is awaited before the clear, so the text is fitted to the final
    /// box.
    /// </summary>
    protected override void InternalDisplayContentAdaptFontSize(int fontSize, CancellationToken cancellationToken) =>
        InternalDisplayContent(ApplyMathjaxTransform(true, cancellationToken), ToExtension(fontSize), cancellationToken).Forget();

    protected override Task ClearLaTex(CancellationToken cancellationToken) => Controller.Render("", "", cancellationToken);

    protected override Task UpdateLaTex(string message, string extension, CancellationToken cancellationToken) =>
        Controller.Render(message, extension, cancellationToken);

    private async Task InternalDisplayContent(Task beforeClearing, string extension, CancellationToken cancellationToken)
    {
        await beforeClearing;
        // Waits for the clear's reply even when cancelled, since it could otherwise be taken for
        // the text's, which has the same type.
        await ClearLaTex(CancellationToken.None);
        await UpdateLaTex(RequiredContent.GetMessage(), extension, cancellationToken);
    }
}
