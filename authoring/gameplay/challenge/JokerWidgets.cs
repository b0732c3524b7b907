/*
 * Builds the sheet where jokers are bought, the rows it lists and the tag that shows how many
 * answers are right. JokerShop calls SecondTry, AnswerCount or MoreTime for a row, gets its parts
 * for the joker and the row itself as the node to put that joker on. BuildHub supplies the empty
 * column meant for the rows, along with the buttons that open and close the sheet. The tag is
 * separate from the sheet and places itself by watching the answers move.
 */
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Authoring.Gameplay;

public static class JokerWidgets
{
    public const string OPEN_BUTTON = "Open jokers";
    public const string CLOSE_BUTTON = "Close jokers";

    public static readonly Template<FtJokersHub> Hub = new("Jokers hub", BuildHub);
    public static readonly Template<FtLabel> AnswerCountTag = new("Answer count", BuildAnswerCountTag);

    private const float ROW_HEIGHT = 160;
    private const float LOGO = 120;
    private const float TAG_HEIGHT = 64;
    /// <summary>
    /// Half the tag's height less the small gap that is always added to its position. At full lift
    /// the two gaps cancel out, and the tag's centre is 32 above the card's edge, so its lower side
    /// rests on that edge.
    /// </summary>
    private const float CORRECTION_LIFT = TAG_HEIGHT / 2 - Gap.TINY;
    /// <summary>
    /// Adds up the screen margin, the height of a button and a gap, so the sheet ends above the row
    /// of buttons at the bottom.
    /// </summary>
    private const float SHEET_BOTTOM = Metrics.MARGIN + Metrics.BUTTON_HEIGHT + Gap.MEDIUM;

    internal static JokerParts SecondTry(out ISceneNode row) =>
        Joker(Icons.SecondTry, Palette.Pink, ChallengeStrings.SecondTry, ChallengeStrings.SecondTryEffect, out row);

    internal static JokerParts AnswerCount(out ISceneNode row) =>
        Joker(Icons.AnswerCount, Palette.Blue, ChallengeStrings.AnswerCount, ChallengeStrings.AnswerCountEffect, out row);

    /// <summary>
    /// Serves the timer's joker and also the locked one that stands in for it, so both rows look
    /// alike. Each call builds a new row.
    /// </summary>
    internal static JokerParts MoreTime(out ISceneNode row) =>
        Joker(Icons.Timer, Palette.Green, ChallengeStrings.MoreTime, ChallengeStrings.MoreTimeEffect, out row);

    /// <summary>A sheet over the answers. The header stays above its scrim, with the coins and the timer.</summary>
    private static FtJokersHub BuildHub()
    {
        var heading = Row(
            Gap.SMALL,
            Column(Gap.NONE, Heading(ChallengeStrings.Jokers), Caption(ChallengeStrings.JokersRule).Limited()).Grow(),
            IconButton(CLOSE_BUTTON, Icons.Close).With(new ButtonSound()).As(out var close)).Padded(new Edges(Left: Gap.SMALL));
        var sheet = Column(GameplayPlaces.TILE_GAP, heading, Column(Gap.SMALL).As(out var jokers))
            .Padded(Gap.MEDIUM).Backed(Palette.Quiet).AlongBottom(new Edges(Metrics.MARGIN, 0, Metrics.MARGIN, SHEET_BOTTOM));
        // The scrim is itself a button and is passed to the hub beside the close button, so a tap
        // outside the sheet counts as closing it. It is listed before the sheet, which keeps it
        // behind. The panel starts inactive, while the open button stays outside it and remains
        // visible.
        var panel = Group("Panel", new Button().On(Scrim()).As(out var outside), sheet.PopsIn()).Inactive();
        var open = SquareButton(OPEN_BUTTON, Icons.Jokers, Palette.Gold, Palette.Ink).With(new ButtonSound()).BesideValidate();
        return new FtJokersHub([close, outside], Radios.Current.GameplayData, Radios.Current.JokerEvents)
        {
            OpenHubButton = open,
            JokersContainer = jokers,
            Background = panel,
        }.On("Hub", panel, open);
    }

    private static JokerParts Joker(Icon icon, Color color, LocalizedString name, LocalizedString effect, out ISceneNode row)
    {
        var logo = Badge(icon, color, LOGO, Gap.MEDIUM);
        var cost = Strong().InInk();
        var price = Row(Gap.TINY, Glyph(Icons.Coins, Palette.Ink, TextSize.HEADING), cost).Padded(Edges.Symmetric(24, 0))
            .Backed(Palette.Gold, Metrics.ROUND).Height(Metrics.PILL_HEIGHT);
        var words = Column(Gap.NONE, Heading(name).InInk().Limited(), Caption(effect).InInk().Limited(lines: 2)).Grow();
        var content = Row(Gap.MEDIUM, logo, words, price).Padded(Edges.Symmetric(Gap.MEDIUM, 0));
        // One panel plays several parts: it carries the fade group and the button, its colour
        // tells whether the joker is enabled, and it is returned as the row. The caller must put
        // the joker on that same node.
        var face = new Panel(Palette.Card, Metrics.CONTROL_RADIUS).On("Joker", content).Height(ROW_HEIGHT);
        row = face;
        return new JokerParts
        {
            Container = new FadeGroup().On(face),
            SpendButton = new Button().On(face).Shaded(content, face).Does(() => UiClip.Coin.Play()),
            CostLabel = cost,
            JokerLogo = logo.MainImage(),
            EnabledJokerSprite = icon,
            DisabledJokerSprite = Icons.Locked,
            DescriptionBackground = face,
            EnabledDescriptionBackground = Palette.Card,
            DisabledDescriptionBackground = Palette.CardWell,
        };
    }

    /// <summary>
    /// It straddles the question card's lower edge, also while the answers that carry it slide down. As they slide down for the
    /// correction, under the buttons that come between, it rises onto the hidden card's edge, to keep clear of those buttons.
    /// </summary>
    private static FtLabel BuildAnswerCountTag()
    {
        var display = Radios.Current.GameplayData.References.DisplayHandler;
        var count = Strong(ChallengeStrings.AnswerCountResult);
        var tag = Row(Gap.SMALL, Glyph(Icons.AnswerCount, Palette.Light, TextSize.HEADING), count)
            .Padded(Edges.Symmetric(Gap.MEDIUM, 0)).Backed(Palette.Blue, Metrics.ROUND).Height(TAG_HEIGHT).At(Spot.Center);
        // Placement depends on the answers, so it is worked out again whenever their rectangle
        // moves on screen. Setting a world position cancels the movement the tag would otherwise
        // inherit from the answers that carry it.
        return new FtLabel(count).On(tag.PopsIn(0.4f)).WhenChanged(() => display.AnswerContainer.Box.WorldRect, _ =>
        {
            var (card, answers) = (display.QuestionContainer.Box, display.AnswerContainer.Box);
            // The top of the answers is converted to the card's coordinates, where Y grows
            // upwards, so that both edges can be compared.
            var answersTop = card.ToLocal(answers.ToWorld(new Vector2(0, answers.LocalRect.Max.Y))).Y;
            // Measures how far the answers are below their usual place, one gap under the card.
            // With a card edge at -200 and a gap of 20, a top at -220 gives 0 and a top at -230
            // gives 10.
            var slid = card.LocalRect.Y - GameplayPlaces.ANSWERS_GAP - answersTop;
            // The tag rises as far as the answers have slid, up to the limit. Answers above their
            // usual place give a negative slide, which counts as 0.
            var lift = Math.Clamp(slid, 0, CORRECTION_LIFT);
            tag.Box.WorldPosition = card.ToWorld(new Vector2(0, card.LocalRect.Y + Gap.TINY + lift));
        });
    }
}
