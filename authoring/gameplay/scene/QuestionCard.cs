using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The white card of the statement, which the explanation replaces after the correction.</summary>
internal static class QuestionCard
{
    private const float ZOOM_TARGET = 88;
    private const float ZOOM_GLYPH = 48;

    private static readonly Edges ContentMargins = new(Left: 44, Top: 40, Right: 44, Bottom: 60);

    /// <summary>
    /// The group lets the card make way for the character, while the display itself is the game's to show and hide.
    /// </summary>
    public static FadeGroup Build(out BaseQuizLaTexDisplay display, out QuizLaTexZoomer zoomer)
    {
        var content = QuizDisplays.ContentArea(out display).Fill(ContentMargins);
        var zoom = QuizDisplays.ZoomButton("Zoom question", ZOOM_TARGET, ZOOM_GLYPH, Palette.InkSecondary)
            .At(Spot.BottomRight, Gap.TINY, Gap.TINY);
        zoomer = new QuizLaTexZoomer(
            Radios.Current.GameplayData, display, zoom, forceType: true, QuizLaTexZoomer.ZoomType.Question,
            GameplayStrings.Question);
        display.On("Card", content, zoom).Backed(Palette.Card).With(zoomer).PopsIn(0.94f).Inactive();
        return new FadeGroup().On("Question card", display);
    }

    /// <summary>A display of the card's size, to render off screen.</summary>
    public static BaseQuizLaTexDisplay Rehearsal()
    {
        var content = QuizDisplays.ContentArea(out var display).Fill(ContentMargins);
        return display.On("Question preload", content);
    }
}
