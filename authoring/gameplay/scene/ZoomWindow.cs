/*
 * Builds the window that shows a question or an answer enlarged: a scrim, and on it a card with a
 * heading, the content, a spinner and a close button. Each call makes two content displays, one in
 * the window and one backstage, and gives both to the zoom display. The window starts inactive,
 * and the zoom display is handed the radios and closing buttons it works with.
 */
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

internal static class ZoomWindow
{
    private const float HEADING_HEIGHT = 136;

    private static readonly Edges CardMargins = Edges.Symmetric(Gap.MEDIUM, 200);
    /// <summary>
    /// The bottom margin is the close button's height plus one gap under it and one above it.
    /// </summary>
    private static readonly Edges ContentMargins =
        new(Gap.MEDIUM, HEADING_HEIGHT, Gap.MEDIUM, Metrics.BUTTON_HEIGHT + 2 * Gap.MEDIUM);

    /// <summary>Also puts the window's generation display, of the same size as its own, backstage.</summary>
    public static QuizLaTexZoomDisplay Build(SceneObject backstage)
    {
        var radios = Radios.Current;
        // The same CardMargins and ContentMargins must apply here and in the window below, or the
        // generated texture would not fit the size it is shown at.
        backstage.Containing(Group("Zoom", Content(out var generation)).Fill(CardMargins));

        var title = Heading().InInk().Centered().Limited().Height(HEADING_HEIGHT).AlongTop(Edges.Symmetric(Gap.LARGE, 0));
        var card = Group(
            "Card",
            title,
            Content(out var display),
            Spinner(color: Palette.Action).At(Spot.Center).As(out var waiting),
            SoftButton(GameplayStrings.Close).AlongBottom(Gap.MEDIUM).With(new ButtonSound()).As(out var close));
        // The whole scrim is a button, passed on with the close button as a second way out.
        var window =
            Group("Window", new Button().On(Scrim()).As(out var outside), card.Backed(Palette.Card).Fill(CardMargins).PopsIn());

        return new QuizLaTexZoomDisplay(
            radios.LoopEvents, radios.PlayerEvents, radios.GameplayData, [close, outside], waiting, window,
            new LocalizedLabel(title).On(title))
        {
            Display = display,
            GenerationDisplay = generation,
        }.On("Zoom window", window.Inactive());
    }

    private static BaseQuizLaTexDisplay Content(out BaseQuizLaTexDisplay display)
    {
        var area = QuizDisplays.ContentArea(out display, isZoomed: true).Fill(ContentMargins);
        return display.On(area);
    }
}
