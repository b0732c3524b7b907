/*
 * Leads the player through buying a joker, one event at a time. The base class points at the coins
 * during the step's first line; QuestionUpdated then moves the pointer to the hub's button and
 * puts up the input blocker; HubOpened takes the blocker away and points at a joker; JokerBought
 * hides the pointer and ends the guidance. The coin display and the jokers' hub must have been
 * started before these events arrive, or their handlers throw.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>
/// Points at the coins, then at the hub's button, blocking the rest until it is pressed, then at the second joker. The three
/// pointers must share one arrow: hiding the coins' is what hides the others.
/// </summary>
public sealed class SoFtTutorialShowJoker(
    LoopEventsRadio loopEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    SoTutorialEventsRadio tutorialEventsRadio,
    JokerEventsRadio jokerEventsRadio,
    SoFtCoinDisplay coinDisplayFeature,
    ObjectSetter showCoinSetter,
    SoFtJokersHub tutorialJokerHubFeature,
    ObjectSetter showHubButtonSetter,
    ObjectSetter inputBlockerSetter,
    ObjectSetter showJokerSetter) : FirstLinePointer(loopEventsRadio, tutorialEventsRadio, showCoinSetter)
{
    /// <summary>
    /// Counted from 0 among the children of the jokers' container, so 1 is the second.
    /// </summary>
    private const int POINTED_JOKER = 1;

    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly JokerEventsRadio _jokerEventsRadio = jokerEventsRadio;
    private readonly SoFtCoinDisplay _coinDisplayFeature = coinDisplayFeature;
    private readonly SoFtJokersHub _tutorialJokerHubFeature = tutorialJokerHubFeature;
    private readonly ObjectSetter _showHubButtonSetter = showHubButtonSetter;
    private readonly ObjectSetter _inputBlockerSetter = inputBlockerSetter;
    private readonly ObjectSetter _showJokerSetter = showJokerSetter;
    /// <summary>
    /// Once true, HubOpened no longer brings back the pointer.
    /// </summary>
    private bool _jokerBought;

    private FtJokersHub Hub => _tutorialJokerHubFeature.JokersHub ?? throw NotStarted("jokers' hub");

    public override Task Init()
    {
        // The same instance can be started again, and a purchase from an earlier run would
        // otherwise suppress the joker's pointer.
        _jokerBought = false;
        _questionEventsRadio.QuestionUpdated += OnQuestionUpdated;
        _jokerEventsRadio.HubOpened += OnHubOpened;
        _jokerEventsRadio.JokerBought += OnJokerBought;
        return base.Init();
    }

    public override Task Clear()
    {
        _questionEventsRadio.QuestionUpdated -= OnQuestionUpdated;
        _jokerEventsRadio.HubOpened -= OnHubOpened;
        _jokerEventsRadio.JokerBought -= OnJokerBought;
        return base.Clear();
    }

    protected override ISceneNode Introduce(GameplayDataRadio data) =>
        _coinDisplayFeature.CoinDisplay ?? throw NotStarted("coin display");

    /// <summary>
    /// Runs on cancellation and after a purchase. The blocker goes as well, so that a game skipped
    /// while it is up does not leave input blocked.
    /// </summary>
    protected override void Hide()
    {
        _inputBlockerSetter.Hide();
        base.Hide();
    }

    private static InvalidOperationException NotStarted(string feature) =>
        new($"The {feature} must be started before its pointer.");

    private void OnQuestionUpdated(GameplayDataRadio _)
    {
        // Sibling index 0 places the blocker ahead of the other children of its parent.
        _inputBlockerSetter.Show(Hub.Object, blocker => blocker.Object.SiblingIndex = 0);
        _showHubButtonSetter.Show(Hub.OpenHubButton.Object);
    }

    private void OnHubOpened(GameplayDataRadio _, bool open)
    {
        // Without this check, a HubOpened raised after the purchase would point at the joker
        // again.
        if (_jokerBought)
            return;
        _inputBlockerSetter.Hide();
        _showJokerSetter.Show(Hub.JokersContainer.Children[POINTED_JOKER]);
    }

    private void OnJokerBought(GameplayDataRadio _, BaseFtJoker joker, int cost)
    {
        // Set before hiding, so that any HubOpened that follows finds the guidance over.
        _jokerBought = true;
        Hide();
    }
}
