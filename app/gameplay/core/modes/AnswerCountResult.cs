/*
 * Words a game's outcome from the local player's score and the loop's turn counters, in the same
 * way for each of the three modes.
 */
using System.Globalization;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameModes.Result;

/// <summary>The right answers, the questions asked and the questions planned.</summary>
public abstract class AnswerCountResult : BaseSoResult
{
    public const string RESULT = "answers: {0}/{1}; total questions: {2}";

    public override string GetResult(GameplayDataRadio gameplayDataRadio)
    {
        var loop = gameplayDataRadio.Gameloop;
        var score = gameplayDataRadio.Players.Local.Score;
        // A score of 7 at turn 10 of 20 gives "answers: 7/10; total questions: 20", whatever the
        // device's language.
        return string.Format(CultureInfo.InvariantCulture, RESULT, score, loop.CurrentTurn, loop.TurnCount);
    }
}

public sealed class SoResultTraining : AnswerCountResult;

public sealed class SoResultChallenge : AnswerCountResult;

public sealed class SoResultContest : AnswerCountResult;
