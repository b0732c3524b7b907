/*
 * Joins the player's click to the step that waits for it. SentenceDisplayed shows the button and
 * records the line's id; the click hides the button and raises SentenceHidden with that id, which
 * lets the step go on to its next line.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>The button that dismisses a character's line, without which no step gets past its first.</summary>
public sealed class SoFtTutorialHideSentenceButton(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    SoTutorialEventsRadio tutorialEventsRadio,
    Template<FtButton> continueButtonTemplate) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly SoTutorialEventsRadio _tutorialEventsRadio = tutorialEventsRadio;
    private readonly Template<FtButton> _continueButtonTemplate = continueButtonTemplate;
    private FtButton? _continueButton;
    /// <summary>
    /// Id of the line last displayed. It is sent back on dismissal, where FirstLinePointer compares
    /// it with 0.
    /// </summary>
    private int _sentenceId;

    public override Task Init()
    {
        // Created inactive, since no line is on screen yet. A later Init reuses the button, with
        // its single click handler.
        _continueButton = _continueButton.OrNull() ?? _continueButtonTemplate
            .Create(_gameplayDataRadio.References.DisplayHandler.BaseContainer)
            .Set(created => created.Button.Clicked += HideSentence)
            .Inactive();
        _tutorialEventsRadio.SentenceDisplayed += OnSentenceDisplayed;
        _loopEventsRadio.GameCancelled += OnGameCancelled;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _tutorialEventsRadio.SentenceDisplayed -= OnSentenceDisplayed;
        _loopEventsRadio.GameCancelled -= OnGameCancelled;
        return Task.CompletedTask;
    }

    private void OnSentenceDisplayed(GameplayDataRadio _, int sentenceId)
    {
        _continueButton?.Object.SetActive(true);
        _sentenceId = sentenceId;
    }

    private void HideSentence()
    {
        // Hidden before the event is raised: a listener may display the next line in response,
        // which shows the button again, and hiding it afterwards would leave that line with no way
        // to dismiss it.
        _continueButton?.Object.SetActive(false);
        _tutorialEventsRadio.SentenceHidden?.Invoke(_gameplayDataRadio, _sentenceId);
    }

    /// <summary>
    /// SentenceHidden is not raised here, as the step's wait also ends when the game loop is
    /// cancelled.
    /// </summary>
    private void OnGameCancelled(GameplayDataRadio _) => _continueButton?.Object.SetActive(false);
}
