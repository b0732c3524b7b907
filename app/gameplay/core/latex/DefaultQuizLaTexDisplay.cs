using Orvane.LaTex.Data;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>Borrows a page only to capture it ahead of time; showing a text then needs none.</summary>
public sealed class DefaultQuizLaTexDisplay(BaseLaTexDisplay laTexDisplay, Image pictureTexture)
    : BaseQuizLaTexDisplay(laTexDisplay, pictureTexture)
{
    protected override async Task PreloadLaTex(
        MathjaxControllerQueue mathjaxQueue, PerformanceCheck performanceCheck, int fontSize, CancellationToken cancellationToken)
    {
        // Several kinds of feedback can stand for the same text, and a page never captures one twice.
        var content = Atom.TextTexture.GetContent(ZoomedTexture);
        if (content.GetTexture() != null)
            return;

        ShowLaTexImage();
        try
        {
            await Display.AttachMathjaxController(mathjaxQueue, cancellationToken);
            if (cancellationToken.IsCancellationRequested || Display.MathjaxController is not { } page)
                return;

            page.RawImage.Color = Color.Clear;
            Display.SetContent(content);
            page.RawImage.Color = Color.White;
            await Display.PreloadContentAdaptSize(performanceCheck, fontSize, cancellationToken);
        }
        finally
        {
            ReleasePage();
        }
    }

    protected override Task DisplayLaTex(
        MathjaxControllerQueue mathjaxQueue, LaTexContent content, int fontSize, CancellationToken cancellationToken)
    {
        ShowLaTexImage();
        Display.SetContent(content);
        Display.DisplayContentAdaptFontSize(fontSize: 0, cancellationToken);
        return Task.CompletedTask;
    }
}
