using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Authoring;

public static class MathsTemplates
{
    // Enough for the answers of a question to be rendered side by side.
    private const int MAIN_POOL_SIZE = 6;
    private const int ZOOM_POOL_SIZE = 2;

    // Where pages are shown in place, the question and each of up to twelve answers keep one.
    private const int NATIVE_POOL_SIZE = 13;

    // Without it, a text that already has the largest size would look the same in the zoom window.
    private const float ZOOM_MAGNIFICATION = 1.4f;

    // Small, since every page draws a placeholder at the size of the container.
    private const float CONTAINER_SIDE = 256;

    public static MathjaxControllerQueue MainPool() => new(Controller(magnification: 1), MAIN_POOL_SIZE, NATIVE_POOL_SIZE);

    public static MathjaxControllerQueue ZoomPool() => new(Controller(ZOOM_MAGNIFICATION), ZOOM_POOL_SIZE, ZOOM_POOL_SIZE);

    /// <summary>Starts the pools in a container that lies off the left of the screen.</summary>
    public static MathjaxRadioInitializer Initializer(Radios radios)
    {
        var container = new SceneObject("Mathjax Container").Size(CONTAINER_SIDE).At(Spot.Left, marginX: -2 * CONTAINER_SIDE);
        return new MathjaxRadioInitializer(radios.Mathjax, radios.ZoomMathjax, container.Box)
            .On("Mathjax Initializer", container)
            .With(new Canvas());
    }

    /// <summary>Shows a text in ink on a transparent ground, in the way that this platform needs.</summary>
    public static BaseLaTexDisplay LaTexDisplay()
    {
        var image = new Image().On("LaTeX");
        BaseLaTexDisplay display = MathjaxController.UseNativeRender
            ? new NativeLaTexDisplay(image)
            : new DefaultLaTexDisplay(image);
        return display.On(image);
    }

    private static Template<MathjaxController> Controller(float magnification) => new("Mathjax Controller", () =>
    {
        var surface = new WebSurface(platform => platform.PackagedPages) { Magnification = magnification }.On("Page");
        return new MathjaxController(surface).On(surface);
    });
}
