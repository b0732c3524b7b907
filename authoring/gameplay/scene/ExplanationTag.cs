/*
 * Gold tab that two events switch on and off: opening the global feedback shows it, introducing a
 * question hides it. It is parented to the card's object on creation, and both subscriptions last
 * only while the component is enabled, so an event raised in between leaves the tab as it was.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>
/// A tab on the question card's top edge while it shows the explanation, which could otherwise pass for a new question.
/// </summary>
internal sealed class ExplanationTag(ISceneNode card, LoopEventsRadio loopEvents, QuestionEventsRadio questionEvents) : Component
{
    private const float HEIGHT = 60;

    /// <summary>
    /// Inactive until the first feedback. The margin is minus half of HEIGHT, -30, so that the tab
    /// straddles the card's edge.
    /// </summary>
    private readonly SceneObject _tag = Row(
            Gap.TINY,
            Glyph(Icons.Explanation, Palette.Ink, TextSize.BODY),
            Words(GameplayStrings.Explanation, TextSize.CAPTION, Palette.Ink, bold: true))
        .Padded(new Edges(Left: 20, Right: 28)).Backed(Palette.Gold, Metrics.ROUND).Height(HEIGHT)
        .At(Spot.Top, marginY: -HEIGHT / 2).PopsIn(0.5f).Inactive();

    protected override void OnCreated() => _tag.SetParent(card.Object);

    protected override void OnEnabled()
    {
        loopEvents.GlobalFeedbackOpened += Show;
        questionEvents.QuestionIntroduced += Hide;
    }

    protected override void OnDisabled()
    {
        loopEvents.GlobalFeedbackOpened -= Show;
        questionEvents.QuestionIntroduced -= Hide;
    }

    private void Show(GameplayDataRadio _) => _tag.SetActive(true);

    private void Hide(GameplayDataRadio _) => _tag.SetActive(false);
}
