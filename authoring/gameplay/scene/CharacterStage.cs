using Orvane.Engine.Tweens;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.Modifiers;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>
/// The character and its bubble, in the question's place. Without the bubble, the character stands in the middle.
/// </summary>
internal static class CharacterStage
{
    private const float PORTRAIT = 470;
    private const float STEP_ASIDE = -285;
    private const float STEP_DOWN = 330;
    private const float HALO = 430;
    private const float RISE = 90;
    private const float BUBBLE_WIDTH = 520;
    private const int MOST_LINES = 9;
    private const float ENTRANCE_SECONDS = 0.4f;
    private const float FADE_SECONDS = 0.2f;

    /// <param name="question">It fades away for as long as the character is there.</param>
    public static SceneObject Build(FadeGroup question, out CharacterDisplayController controller)
    {
        var portrait = Picture().Set(image => image.Box.Pivot = Spot.Bottom);
        var entrance =
            new FadeGroup { Alpha = 0 }.On("Entrance", Disc(Palette.Quiet.WithAlpha(0.7f), HALO).At(Spot.Center), portrait);
        entrance.Box.AnchoredPosition = new Vector2(0, -RISE);
        var place = Group("Place", entrance).Size(PORTRAIT).At(Spot.Center);
        var bubble = Bubble(out var line);

        var bubbleModifiers = new ModifierController(
            FadeIn(bubble),
            new OmRectTransform(bubble.Box, Once(new SoOmRectTransformScaler(new Vector2(2), ENTRANCE_SECONDS, Curve.Overshoot))),
            new OmRectTransform(
                place.Box, Once(new SoOmRectTransformAnchorsMover(new(STEP_ASIDE, 0), ENTRANCE_SECONDS, Curve.EaseOut))));
        var characterModifiers = new ModifierController(
            FadeIn(entrance),
            new OmRectTransform(
                entrance.Box, Once(new SoOmRectTransformAnchorsMover(new(0, RISE), ENTRANCE_SECONDS, Curve.Overshoot))));

        var container = Group("Character", place, bubble)
            .With(new FadeGroup { BlocksPointer = false }, bubbleModifiers, characterModifiers)
            .With(new Gestures(portrait, line)).Inactive();
        TakeTurnsWith(container, question);

        var radios = Radios.Current;
        controller = new CharacterDisplayController(
            radios.GameplayData, radios.LoopEvents, radios.PlayerEvents, radios.QuestionEvents,
            container, portrait, line, bubbleModifiers, characterModifiers);
        return container;
    }

    /// <summary>Half its size, for the modifier to double. Its one sharp corner points at the speaker.</summary>
    private static FadeGroup Bubble(out Label line)
    {
        line = Heading().InInk().Limited(MOST_LINES);
        var body = Column(Gap.NONE, line).Padded(Edges.Symmetric(40, 36))
            .With(new Panel(Palette.Card, Metrics.CARD_RADIUS) { SquareCorners = Corners.BottomLeft }).Named("Bubble");
        return new FadeGroup { Alpha = 0 }.On(body).Width(BUBBLE_WIDTH).Anchor(Spot.Right, Spot.Right, Spot.Left).Set(bubble =>
        {
            bubble.Box.AnchoredPosition = new Vector2(-BUBBLE_WIDTH, 0);
            bubble.Box.Scale = new Vector2(0.5f);
        });
    }

    private static void TakeTurnsWith(SceneObject character, FadeGroup question)
    {
        Tween? fade = null;
        character.WhenShown(() => Show(false)).WhenHidden(() => Show(true));

        void Show(bool isQuestionShown)
        {
            fade?.Kill();
            fade = question.FadeTo(isQuestionShown ? 1 : 0, FADE_SECONDS);
            question.BlocksPointer = isQuestionShown;
        }
    }

    private static OmCanvasGroup FadeIn(FadeGroup group) =>
        new(group, Once(new SoOmCanvasGroupFader(1, ENTRANCE_SECONDS, Curve.EaseOut)));

    private static ObjectModifierDataWithLoops<T> Once<T>(BaseSoObjectModifierData<T> modifier) => new(modifier, loops: 1);

    /// <summary>
    /// The modifiers do not replay for a character that is there already, so it bounces at each new line instead. When it has
    /// the screen to itself, with neither answers nor an end screen to make room for, it comes down to the middle.
    /// </summary>
    private sealed class Gestures(Image portrait, Label line) : Component
    {
        private string? _said;

        protected override void OnDisabled() => _said = null;

        protected override void OnUpdate()
        {
            if (line.Text == _said)
                return;

            var game = Radios.Current.GameplayData;
            var isAlone = game.Gameloop.IsGameRunning && game.References.QuestionDisplayController.ShownAnswers.Count == 0;
            var place = new Vector2(0, isAlone ? -STEP_DOWN : 0);
            if (_said == null)
                Box.AnchoredPosition = place;
            else
                Box.MoveTo(place, ENTRANCE_SECONDS);

            _said = line.Text;
            portrait.Box.Scale = new Vector2(1.1f, 0.85f);
            portrait.Box.ScaleTo(1, ENTRANCE_SECONDS).Eased(Ease.OutBack);
        }
    }
}
