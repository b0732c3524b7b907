/*
 * Builds the training mode and holds what the modes share: the radios, the features and the states
 * that start a game and a turn. Each mode is created at the first read of its property and kept in
 * it, so features are looked up only for modes that are used.
 */
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameModes.Result;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The run's game modes. A launcher stores one in the initial data before it loads the gameplay scene.</summary>
public sealed partial class Modes
{
    private readonly Radios _radios = Radios.Current;
    private readonly Features _features = Features.Current;

    public static Modes Current => Runtime.Current.Shared<Modes>();

    public SoMode Training => field ??= new(
        "Training",
        _radios.LoopEvents,
        AdaptiveHost(playWithBoosts: false),
        StartState,
        TurnState,
        [_features.Canceller, _features.QuestionNumber, _features.Sources, _features.EndTurnButton, _features.TrainingEnd],
        progressType: "Training",
        triesPerTurn: 2,
        limitQuestionsCount: true,
        showFeedback: true,
        result: new SoResultTraining());

    /// <summary>
    /// Created on first use because a property initialiser cannot read _radios, an instance field.
    /// TurnState needs nothing and is created with the object.
    /// </summary>
    private SoStateStartGame StartState => field ??= new(_radios.LoopEvents);
    private SoStateNewTurnSinglePlayer TurnState { get; } = new();

    /// <summary>
    /// Returns a new host at each call, so no two modes share one.
    /// </summary>
    private SoQuestionHostWithDifficulty AdaptiveHost(bool playWithBoosts) =>
        new(_radios.GameplayData, _radios.ActivePlaylist, _radios.PlayerEvents, playWithBoosts);
}
