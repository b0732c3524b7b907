/*
 * When feedback arrives, the panel is filled and the button that opens it appears. A click shows
 * the panel and hides the question, and the panel's Disabled event brings the question back. The
 * end of the turn, or Cancel, hides both widgets. Init creates them once and reuses them in later
 * games, while its subscriptions to the radios last only until Clear.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Once a question is settled, offers to show its sources in its place.</summary>
public sealed class SoFtSourcesOpener(
    GameplayDataRadio gameplayDataRadio,
    QuestionEventsRadio questionEventsRadio,
    LoopEventsRadio loopEventsRadio,
    Template<FtButton> openSourcesButtonTemplate,
    Template<FtSourcesHyperlinks> sourcesHyperlinksTemplate) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly Template<FtButton> _openSourcesButtonTemplate = openSourcesButtonTemplate;
    private readonly Template<FtSourcesHyperlinks> _sourcesHyperlinksTemplate = sourcesHyperlinksTemplate;
    private FtButton? _openSourcesButton;
    private FtSourcesHyperlinks? _sourcesHyperlinks;

    public override Task Init()
    {
        var display = _gameplayDataRadio.References.DisplayHandler;
        _openSourcesButton = _openSourcesButton.OrNull() ?? InstantiateButton(display);
        _sourcesHyperlinks = _sourcesHyperlinks.OrNull() ?? InstantiateHyperLinks(display);
        _questionEventsRadio.FeedbackIntroduced += OnFeedbackIntroduced;
        _loopEventsRadio.TurnEnded += OnTurnEnded;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Leaves the widgets as they are: hiding them is the work of OnTurnEnded.
    /// </summary>
    public override Task Clear()
    {
        _questionEventsRadio.FeedbackIntroduced -= OnFeedbackIntroduced;
        _loopEventsRadio.TurnEnded -= OnTurnEnded;
        return Task.CompletedTask;
    }

    /// <summary>The turn of a cancelled game never ends, and the sources would stay over the end screen.</summary>
    public override void Cancel(GameplayDataRadio gameplayDataRadio) => OnTurnEnded(gameplayDataRadio);

    private FtButton InstantiateButton(GameplayDisplayHandler display)
    {
        var button = _openSourcesButtonTemplate.Create(display.BelowQuestionContainer).Inactive();
        // Wired where the button is created and not in Init, which would add another handler to a
        // reused button for each game.
        button.Button.Clicked += () =>
        {
            // The field is read at the click, not captured when the button is made, because Init
            // creates the panel after the button.
            _sourcesHyperlinks?.Object.SetActive(true);
            display.QuestionContainer.SetActive(false);
        };
        return button;
    }

    private FtSourcesHyperlinks InstantiateHyperLinks(GameplayDisplayHandler display)
    {
        var panel = _sourcesHyperlinksTemplate.Create(display.BaseContainer).Inactive();
        // The question returns through this event and not through the close button, so it also
        // comes back when OnTurnEnded hides an open panel.
        panel.Disabled += () => display.QuestionContainer.SetActive(true);
        return panel;
    }

    private void OnFeedbackIntroduced(GameplayDataRadio gameplayData)
    {
        // While the question is to be tried again, or when it has no list of sources, the button
        // stays hidden.
        if (gameplayData.Players.ShouldRetry || _gameplayDataRadio.Questions.CurrentQuestion?.Sources is not { } sources)
            return;
        // All is true for an empty list too, so that also offers nothing. One source with either a
        // text or an address is enough to go on.
        if (sources.All(source => string.IsNullOrEmpty(source.Text) && string.IsNullOrEmpty(source.Url)))
            return;

        _sourcesHyperlinks?.UpdateSources(sources);
        _openSourcesButton?.Object.SetActive(true);
    }

    private void OnTurnEnded(GameplayDataRadio _)
    {
        // Hiding an open panel raises Disabled, so the question container is active again for the
        // next turn.
        _sourcesHyperlinks?.Object.SetActive(false);
        _openSourcesButton?.Object.SetActive(false);
    }
}
