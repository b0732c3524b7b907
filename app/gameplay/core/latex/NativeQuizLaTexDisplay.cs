using Orvane.LaTex.Data;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>For the platform where pages cannot be captured: it keeps one, which shows the text in place.</summary>
public sealed class NativeQuizLaTexDisplay(BaseLaTexDisplay laTexDisplay, Image pictureTexture)
    : BaseQuizLaTexDisplay(laTexDisplay, pictureTexture)
{
    private Task _attachment = Task.CompletedTask;

    protected override Task PreloadLaTex(
        MathjaxControllerQueue mathjaxQueue, PerformanceCheck performanceCheck, int fontSize,
        CancellationToken cancellationToken) =>
        Task.CompletedTask;

    protected override async Task DisplayLaTex(
        MathjaxControllerQueue mathjaxQueue, LaTexContent content, int fontSize, CancellationToken cancellationToken)
    {
        ShowLaTexImage();

        // A text shown while the page is still on its way waits for that page: a second one would never be given back.
        if (Display.MathjaxController == null && _attachment.IsCompleted)
            _attachment = Display.AttachMathjaxController(mathjaxQueue, cancellationToken);
        await _attachment;
        cancellationToken.ThrowIfCancellationRequested();
        Display.SetContent(content);
        Display.DisplayContentAdaptFontSize(fontSize, cancellationToken);
    }
}
