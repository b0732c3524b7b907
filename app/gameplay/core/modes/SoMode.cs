/*
 * Completes BaseSoMode with two states handed in from outside and passes the other values straight
 * to the base, which does the work with features, lives and tries.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.GameModes.Result;
using Orvane.Tavrenic.Gameplay.GameplayStates;

namespace Orvane.Tavrenic.Gameplay.GameModes;

/// <summary>A mode of one start state and one turn state: training, challenge and contest differ only in their values.</summary>
public sealed class SoMode(
    string modeId,
    LoopEventsRadio gameEventsRadio,
    BaseSoQuestionHost questionHost,
    BaseSoState gameplayStateStartGame,
    BaseSoState gameplayStateTurn,
    IReadOnlyList<BaseSoFeature> features,
    string progressType = BaseSoMode.DEFAULT_PROGRESS_TYPE,
    int triesPerTurn = 0,
    int healthPoints = 0,
    bool limitQuestionsCount = false,
    bool showFeedback = false,
    BaseSoResult? result = null)
    : BaseSoMode(
        modeId, gameEventsRadio, questionHost, features, progressType, triesPerTurn, healthPoints, limitQuestionsCount,
        showFeedback, result)
{
    /// <summary>
    /// GameplayController enters the mode here. Each later state comes from the TryGetNextState of
    /// the one before, so the chain has to be wired in the states, not in the mode.
    /// </summary>
    public override BaseSoState StateStartGame { get; } = gameplayStateStartGame;
    public override BaseSoState StateTurn { get; } = gameplayStateTurn;
}
