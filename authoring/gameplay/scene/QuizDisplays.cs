using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>What the question card, the answer tiles and the zoom windows share.</summary>
internal static class QuizDisplays
{
    private const float PICTURE_RADIUS = 16;

    /// <summary>
    /// The area of a text and a picture, and the display that fills it. The display is left for the caller to place.
    /// </summary>
    public static SceneObject ContentArea(out BaseQuizLaTexDisplay display, bool isZoomed = false)
    {
        var text = MathsTemplates.LaTexDisplay();
        var picture = Picture().Set(image => image.CornerRadius = PICTURE_RADIUS);
        display = MathjaxController.UseNativeRender
            ? new NativeQuizLaTexDisplay(text, picture) { ZoomedTexture = isZoomed }
            : new DefaultQuizLaTexDisplay(text, picture) { ZoomedTexture = isZoomed };
        return Group("Content", text, picture);
    }

    public static Button ZoomButton(string name, float target, float glyph, Color color) =>
        FlatButton(name, Group("Content", Glyph(Icons.Zoom, color, glyph).At(Spot.Center)), radius: Metrics.ROUND)
            .Size(target).With(new ButtonSound());
}
