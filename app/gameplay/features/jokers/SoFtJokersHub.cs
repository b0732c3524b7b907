/*
 * Decides when the jokers' hub is visible and holds the purchase count on which prices depend. A
 * new or retried question shows the hub, and the local player's answer or a cancelled game hides
 * it. Init must run before the jokers ask for their parent, since it creates the hub that contains
 * them.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Shows the jokers' hub for as long as a question awaits its answer, and counts the game's purchases.</summary>
public sealed class SoFtJokersHub(
    GameplayDataRadio gameplayDataRadio,
    QuestionEventsRadio questionEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    Template<FtJokersHub> jokersHubTemplate) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly Template<FtJokersHub> _jokersHubTemplate = jokersHubTemplate;

    public FtJokersHub? JokersHub { get => field.OrNull(); private set; }

    /// <summary>Of all kinds together.</summary>
    public int BoughtJokerCount { get; set; }

    public override Task Init()
    {
        BoughtJokerCount = 0;
        _questionEventsRadio.QuestionUpdated += ShowButton;
        _questionEventsRadio.QuestionRetried += ShowButton;
        _playerEventsRadio.LocalPlayerAnswered += OnLocalPLayerAnswered;
        InstantiateHub();
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _questionEventsRadio.QuestionUpdated -= ShowButton;
        _questionEventsRadio.QuestionRetried -= ShowButton;
        _playerEventsRadio.LocalPlayerAnswered -= OnLocalPLayerAnswered;
        return Task.CompletedTask;
    }

    public override void Cancel(GameplayDataRadio gameplayDataRadio) => HideHub();

    private void InstantiateHub()
    {
        // The getter passes through OrNull, so a hub that it no longer returns is created anew,
        // and otherwise the existing one is kept.
        JokersHub ??= _jokersHubTemplate.Create(_gameplayDataRadio.References.DisplayHandler.BaseContainer);
        HideHub();
    }

    private void ShowButton(GameplayDataRadio _)
    {
        // Hiding the hub leaves the panel's own state as it was, so a panel left open would
        // reappear open with the next question.
        JokersHub?.Background.SetActive(false);
        JokersHub?.Object.SetActive(true);
    }

    private void OnLocalPLayerAnswered(GameplayDataRadio gameplayData, int playerId, string[] answers) => HideHub();

    private void HideHub() => JokersHub?.Object.SetActive(false);
}
