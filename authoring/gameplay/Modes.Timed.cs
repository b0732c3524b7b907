using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameModes.Result;

namespace Orvane.Tavrenic.Authoring.Gameplay;

// The modes that are played against the clock, until the lives or the questions run out.
public sealed partial class Modes
{
    private const int LIVES = 3;

    // The coin display must come before the wallet, and the hub before its jokers.
    public SoMode Challenge => field ??= new(
        "Challenge",
        _radios.LoopEvents,
        AdaptiveHost(playWithBoosts: true),
        StartState,
        TurnState,
        [
            _features.Canceller, _features.PlayerUI, _features.QuestionNumber, _features.Shop.CoinDisplay, _features.Wallet,
            _features.Experience, _features.Timer, _features.Combo, _features.Shop.Hub, _features.Shop.SecondTryJoker,
            _features.Shop.AnswerCountJoker, _features.Shop.TimerJoker, _features.LifeBuyer, _features.Sources,
            _features.EndTurnButton, _features.ChallengeEnd,
        ],
        progressType: "Challenge",
        triesPerTurn: 1,
        healthPoints: LIVES,
        showFeedback: true,
        result: new SoResultChallenge());

    public SoMode Contest => field ??= new(
        "Contest",
        _radios.LoopEvents,
        AdaptiveHost(playWithBoosts: false),
        StartState,
        TurnState,
        [
            _features.Canceller, _features.PlayerUI, _features.QuestionNumber, _features.Timer, _features.Scoring,
            _features.EndTurnButton, _features.ContestEnd,
        ],
        progressType: "Contest",
        triesPerTurn: 1,
        healthPoints: LIVES,
        result: new SoResultContest());
}
