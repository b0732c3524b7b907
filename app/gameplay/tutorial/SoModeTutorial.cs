using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Gameplay.Tutorial;

/// <summary>A scripted game, whose states are its steps. With no start state, it is never "started" or "introduced".</summary>
/// <param name="featuresToInitAndClearBeforeStarting">They make their widgets now, to show them at a later step.</param>
public sealed class SoModeTutorial(
    string modeId,
    LoopEventsRadio gameEventsRadio,
    BaseSoQuestionHost questionHost,
    IReadOnlyList<SoStateTutorialStep> tutorialSteps,
    IReadOnlyList<BaseSoFeature> features,
    IReadOnlyList<BaseSoFeature> featuresToInitAndClearBeforeStarting,
    GameplayDataRadio gameplayDataRadio,
    int triesPerTurn,
    int healthPoints,
    bool showFeedback)
    : BaseSoMode(
        modeId, gameEventsRadio, questionHost, features, progressType: modeId, triesPerTurn, healthPoints,
        showFeedback: showFeedback)
{
    private readonly IReadOnlyList<BaseSoFeature> _featuresToInitAndClearBeforeStarting = featuresToInitAndClearBeforeStarting;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly List<BaseSoFeature> _runTimeFeatures = [];

    public IReadOnlyList<SoStateTutorialStep> TutorialSteps { get; } = tutorialSteps;

    /// <summary>The step of the turn that has not started yet; none after the last.</summary>
    public SoStateTutorialStep? NextStep => TutorialSteps.ElementAtOrDefault(_gameplayDataRadio.Gameloop.CurrentTurn);

    public override BaseSoState StateStartGame => StateTurn;
    public override BaseSoState StateTurn => TutorialSteps[_gameplayDataRadio.Gameloop.CurrentTurn];

    /// <summary>For the steps and their host, which are made before the mode that lists them.</summary>
    public static SoModeTutorial Of(GameplayDataRadio game) =>
        game.References.Mode as SoModeTutorial ?? throw new InvalidOperationException("The running game is not a tutorial.");

    public override int GetQuestionCount(ActivePlaylistRadio activePlaylistRadio, InitDataRadio initDataRadio) =>
        TutorialSteps.Count;

    public override async Task InitFeatures()
    {
        _runTimeFeatures.Clear();
        await Wait.All(_featuresToInitAndClearBeforeStarting.Select(async feature =>
        {
            await feature.Init();
            await feature.Clear();
        }));
        await base.InitFeatures();
    }

    /// <summary>Starts features that stay until the end of the game.</summary>
    public Task InitNewFeatures(IReadOnlyList<BaseSoFeature> newFeatures)
    {
        _runTimeFeatures.AddRange(newFeatures);
        return InitFeatures(newFeatures);
    }

    public override async Task ClearFeatures()
    {
        // A tutorial that failed has no end screen, and the menu would send a new player straight back into it.
        if (_gameplayDataRadio.References.FailureHandler.HasFailed)
            MarkAsSeen();

        try
        {
            await ClearFeatures(_runTimeFeatures);
        }
        finally
        {
            _runTimeFeatures.Clear();
            await base.ClearFeatures();
        }
    }

    /// <summary>A failure to save is reported, and stops nothing.</summary>
    internal static void MarkAsSeen() => SaveTutorialData.SetLocalUserHasSeenTuto(true).ForgetReporting();
}
