using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;

namespace Orvane.Tavrenic.Authoring;

public static class MathsTemplates
{
    // Enough for the answers of a question to be rendered side by side.
    private const int MAIN_POOL_SIZE = 6;
    private const int ZOOM_POOL_SIZE = 2;

    // Without it, a text that already has the largest size would look the same in the zoom window.
    private const float ZOOM_MAGNIFICATION = 1.4f;

    public static MathjaxControllerQueue MainPool() => new(Controller(magnification: 1), MAIN_POOL_SIZE);

    public static MathjaxControllerQueue ZoomPool() => new(Controller(ZOOM_MAGNIFICATION), ZOOM_POOL_SIZE);

    /// <summary>An image that shows a text in ink on a transparent ground, with the display that this platform needs on it.</summary>
    public static BaseLaTexDisplay LaTexDisplay()
    {
        var image = new Image().On("LaTeX");
        return MathjaxController.UseNativeRender ? new NativeLaTexDisplay(image).On(image) : new DefaultLaTexDisplay(image).On(image);
    }

    private static Template<MathjaxController> Controller(float magnification) => new("Mathjax Controller", () =>
    {
        var surface = new WebSurface(platform => platform.PackagedPages) { Magnification = magnification }.On("Page");
        return new MathjaxController(surface).On(surface);
    });
}
