/*
 * Builds one answer tile: a frame with a raised face, the answer's content, a mark for its state
 * and buttons for zooming and for the explanation. AnswerDisplay receives these parts and decides
 * the state, then AnswerColoring applies the colours and ShowMark adds the icon and the movement.
 * Pointer feedback takes a separate path, from the button's state to ShowPointer, which only moves
 * and tints the face. Margins and the zoom button's visibility follow the size of the tile.
 */
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

internal static class AnswerTile
{
    public static readonly Template<AnswerDisplay> Template = new("Answer", Build);

    private const float RIM = 6;
    private const float MARK = 52;
    private const float MARK_MARGIN = 18;
    private const float CORNER_BUTTON = 68;
    private const float ZOOM_GLYPH = 36;

    /// <summary>
    /// A tile at least this tall keeps its text between the corner icons vertically; a lower one, horizontally.
    /// </summary>
    private const float TALL = 300;

    /// <summary>A tile lower than this has no room for both corner buttons: the explanation's takes the zoom's place.</summary>
    private const float ROOM_FOR_BOTH_CORNERS = 2 * CORNER_BUTTON + Metrics.LIP + 2 * RIM;

    private static readonly Edges TallMargins = new(Left: 24, Top: 64, Right: 24, Bottom: 64 + Metrics.LIP);
    /// <summary>
    /// The left margin of 70 is the mark's own margin of 18 plus its width of 52, so the text
    /// starts where the mark ends. The lip is added at the bottom because the face stops above it.
    /// </summary>
    private static readonly Edges LowMargins = new(Left: 70, Top: 10, Right: 70, Bottom: 10 + Metrics.LIP);

    /// <summary>
    /// Colours are listed as frame, face and an optional veil over the content. A missed answer has
    /// the frame of a right one but keeps the plain face, which tells it from a right answer that
    /// was selected. ShowMark looks states up here without a fallback, so a new state needs an
    /// entry or it throws.
    /// </summary>
    private static readonly Dictionary<AnswerDisplayState, StateColors> Colors = new()
    {
        [AnswerDisplayState.NotSelected] = new(Palette.CardLip, Palette.Card),
        [AnswerDisplayState.Selected] = new(Palette.Violet, Palette.ActionSoft),
        [AnswerDisplayState.True] = new(Palette.Right, Palette.RightSoft),
        [AnswerDisplayState.False] = new(Palette.Wrong, Palette.WrongSoft),
        [AnswerDisplayState.Missing] = new(Palette.Right, Palette.Card),
        [AnswerDisplayState.Discard] = new(Palette.CardLip, Palette.Card, Palette.BackdropTop.WithAlpha(0.13f)),
    };

    private static AnswerDisplay Build()
    {
        var data = Radios.Current.GameplayData;
        var body = new Panel(Palette.CardLip, Metrics.CARD_RADIUS).On(
            "Body",
            Shape(Palette.Card, Metrics.CARD_RADIUS - RIM).Fill(new Edges(RIM, RIM, RIM, RIM + Metrics.LIP)).As(out var face),
            QuizDisplays.ContentArea(out var display).As(out var content),
            Shape(Color.Clear, Metrics.CARD_RADIUS).As(out var overlay),
            Group("Mark", Picture().As(out var mark)).Size(MARK).At(Spot.TopLeft, MARK_MARGIN, MARK_MARGIN),
            QuizDisplays.ZoomButton("Zoom answer", CORNER_BUTTON, ZOOM_GLYPH, Palette.LightMuted)
                .At(Spot.BottomRight, RIM, RIM + Metrics.LIP).As(out var zoom),
            FeedbackButton().As(out var feedback));
        // A height of 300 takes the tall margins and 299 the low ones. The zoom button hides only
        // when the tile is too low and the explanation's button is showing, so both the size and
        // that button are watched.
        body.Fill(Edges.Symmetric(GameplayPlaces.TILE_MARGIN, 0))
            .WhenResized(size => content.Fill(size.Y >= TALL ? TallMargins : LowMargins))
            .WhenChanged(
                () => body.Box.Size.Y >= ROOM_FOR_BOTH_CORNERS || !feedback.Object.IsActiveSelf,
                hasRoom => zoom.Object.SetActive(hasRoom));
        display.On(content);

        // The button sits on the body, so the whole tile selects the answer, while its state only
        // affects the face.
        var select = new Button().On(body);
        select.StateChanged += state => ShowPointer(state, face);

        var fade = new FadeGroup().On("Tile", body);
        var textZoomer =
            new QuizLaTexZoomer(data, display, zoom, forceType: false, QuizLaTexZoomer.ZoomType.Answer, GameplayStrings.Answer);
        var feedbackZoomer = new QuizLaTexZoomer(
            data, display, feedback, forceType: true, QuizLaTexZoomer.ZoomType.AnswerFeedback, GameplayStrings.AnswerFeedback);
        // The coloring gets the fade group around the whole tile, then the frame, the face and the
        // veil, which are the surfaces the table above has colours for.
        var coloring = new AnswerColoring(fade, body, face, overlay, Colors);
        var tile = new AnswerDisplay(data, display, coloring, textZoomer, feedbackZoomer, feedback, select).On(fade);
        tile.StateShown += state => ShowMark(state, mark, body);
        return tile.With(textZoomer, feedbackZoomer);
    }

    /// <summary>It straddles the corner, which leaves room for the zoom button under it on the lowest tiles.</summary>
    private static Button FeedbackButton()
    {
        var bulb = Glyph(Icons.Explanation, Palette.Ink, TextSize.HEADING).At(Spot.Center);
        var disc = Disc(Palette.Gold, CORNER_BUTTON).Containing(bulb);
        var button = new Button().On("Answer feedback", disc.At(Spot.Center).PopsIn(0.2f)).Shaded(bulb, disc)
            .With(new ButtonSound());
        // The touch area is a small gap wider than the disc, and the negative margins push it past
        // the corner. It starts inactive, so a tile without an explanation keeps its zoom button
        // at any height.
        return button.Size(CORNER_BUTTON + Gap.SMALL).At(Spot.TopRight, -Gap.SMALL, -Gap.SMALL - RIM).Inactive();
    }

    // A frozen tile is not greyed as other disabled controls are: its colours are the correction.
    private static void ShowPointer(ControlState state, Panel face)
    {
        // A press adds 0.7 of the lip to the top inset and takes the same from the bottom one. The
        // face slides down without changing height, and 0.3 of the lip stays visible under it.
        var sunk = state == ControlState.Pressed ? Metrics.LIP * 0.7f : 0;
        face.Fill(new Edges(RIM, RIM + sunk, RIM, RIM + Metrics.LIP - sunk));
        face.Tint = state is ControlState.Hovered or ControlState.Pressed ? new Color(0.955f, 0.945f, 1) : Color.White;
    }

    private static void ShowMark(AnswerDisplayState state, Image mark, ISceneNode body)
    {
        mark.Color = Colors[state].FrameColor;
        // A state without an icon clears the picture, so a tile that is deselected loses its mark.
        // The pop is skipped then, as there is nothing to see.
        mark.Picture = state switch
        {
            AnswerDisplayState.Selected => Icons.Selected,
            AnswerDisplayState.True => Icons.Correct,
            AnswerDisplayState.False => Icons.Incorrect,
            AnswerDisplayState.Missing => Icons.Missed,
            _ => null,
        };
        if (mark.Picture != null)
            mark.Pop(0.2f);

        // The body moves, not the fade group around it, so the tile keeps its place in the layout.
        // A right answer swells to 1.07 and a selected one dips to 0.96. A missed one stays still,
        // and only its mark pops.
        if (state == AnswerDisplayState.False)
            body.Shake();
        else if (state is AnswerDisplayState.True or AnswerDisplayState.Selected)
            body.Pop(state == AnswerDisplayState.True ? 1.07f : 0.96f);
    }
}
