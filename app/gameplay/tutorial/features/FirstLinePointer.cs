using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>Points at a widget for as long as the first line of a step is on screen.</summary>
public abstract class FirstLinePointer(
    LoopEventsRadio loopEventsRadio, SoTutorialEventsRadio tutorialEventsRadio, ObjectSetter setter) : BaseSoFeature
{
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly SoTutorialEventsRadio _tutorialEventsRadio = tutorialEventsRadio;
    private readonly ObjectSetter _setter = setter;

    public override Task Init()
    {
        _loopEventsRadio.GameCancelled += OnGameCancelled;
        _tutorialEventsRadio.SentenceDisplayed += OnSentenceDisplayed;
        _tutorialEventsRadio.SentenceHidden += OnSentenceHidden;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        _loopEventsRadio.GameCancelled -= OnGameCancelled;
        _tutorialEventsRadio.SentenceDisplayed -= OnSentenceDisplayed;
        _tutorialEventsRadio.SentenceHidden -= OnSentenceHidden;
        return Task.CompletedTask;
    }

    /// <summary>Readies the widget that the line speaks of, and gives it.</summary>
    protected abstract ISceneNode Introduce(GameplayDataRadio data);

    /// <summary>
    /// Runs on cancellation. An override that hides more must still call this one, or the pointer
    /// stays.
    /// </summary>
    protected virtual void Hide() => _setter.Hide();

    private void OnGameCancelled(GameplayDataRadio _) => Hide();

    private void OnSentenceDisplayed(GameplayDataRadio data, int sentenceId)
    {
        if (sentenceId == 0)
            _setter.Show(Introduce(data).Object);
    }

    private void OnSentenceHidden(GameplayDataRadio _, int sentenceId)
    {
        // Hides the setter directly instead of through Hide, so what an override of Hide adds does
        // not run when the line is dismissed.
        if (sentenceId == 0)
            _setter.Hide();
    }
}
