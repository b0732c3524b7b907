using Orvane.Tavrenic.Gameplay.Controllers;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>
/// Where things go on the gameplay screen. Under the header and the title lies the board: the question, the answers, and a
/// band for buttons, which is under the answers until they slide down into it for the correction.
/// </summary>
public static class GameplayPlaces
{
    public const float HEADER_TOP = 36;
    public const float TITLE_TOP = HEADER_TOP + Metrics.ICON_BUTTON;
    public const float TITLE_HEIGHT = 124;
    public const float BOARD_TOP = TITLE_TOP + TITLE_HEIGHT + Gap.MEDIUM;
    public const float TILE_GAP = 24;

    /// <summary>Between the question's lower edge and the answers' upper edge, when the answers rest under the question.</summary>
    public const float ANSWERS_GAP = Gap.MEDIUM;

    /// <summary>The margin that a tile keeps on each side within its box, to widen the lines' own spacing.</summary>
    public const float TILE_MARGIN = (TILE_GAP - AnswerTilePool.INLINE_SPACING) / 2;

    private const float BOARD_HEIGHT = 1920 - BOARD_TOP - Metrics.MARGIN;
    private const float QUESTION_HEIGHT = 660;

    // These are shares of the board's height, from its bottom: the answers are moved by their anchors.
    private const float BAND = (Metrics.BUTTON_HEIGHT + Gap.MEDIUM) / BOARD_HEIGHT;
    private const float QUESTION_BOTTOM = 1 - QUESTION_HEIGHT / BOARD_HEIGHT;
    private const float ANSWERS_TOP = QUESTION_BOTTOM - ANSWERS_GAP / BOARD_HEIGHT;

    /// <summary>It goes in a container that fills the screen, such as the base.</summary>
    public static SceneObject Board(params IEnumerable<ISceneNode> children) =>
        Group("Board", children).Fill(new Edges(Metrics.MARGIN, BOARD_TOP, Metrics.MARGIN, Metrics.MARGIN));

    public static T InQuestionZone<T>(this T node) where T : ISceneNode => node.Between(QUESTION_BOTTOM, 1);

    public static T InAnswerZone<T>(this T node) where T : ISceneNode => node.Between(BAND, ANSWERS_TOP, -TILE_MARGIN);

    public static T InUpperBand<T>(this T node) where T : ISceneNode => node.Between(ANSWERS_TOP - BAND, ANSWERS_TOP);

    public static T InLowerBand<T>(this T node) where T : ISceneNode => node.Between(0, BAND);

    /// <summary>
    /// For a square button of the base container: puts it left of the validate button, which makes room for it.
    /// </summary>
    public static T BesideValidate<T>(this T button) where T : ISceneNode =>
        button.At(Spot.BottomLeft, Metrics.MARGIN, Metrics.MARGIN)
            .WhenShown(() => Radios.Current.GameplayData.References.DisplayHandler.BelowAnswerContainer
                .Padded(new Edges(Left: Metrics.BUTTON_HEIGHT + TILE_GAP)));

    private static T Between<T>(this T node, float bottom, float top, float sideMargin = 0) where T : ISceneNode =>
        node.Anchor(new Vector2(0, bottom), new Vector2(1, top), Spot.Center, Edges.Symmetric(sideMargin, 0));
}
