/*
 * Makes a turn out of two waits in sequence, first for the local player's answer and then for the
 * end of the turn, with no state of its own, so the static method can be awaited without an
 * instance.
 */
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameplayStates;

public sealed class SoStateNewTurnSinglePlayer : BaseSoStateNewTurn
{
    protected override Task DoTurn(GameplayDataRadio gameplayDataRadio) => WaitForAnswerAndTurnEnd(gameplayDataRadio);

    internal static async Task WaitForAnswerAndTurnEnd(GameplayDataRadio gameplayDataRadio)
    {
        var references = gameplayDataRadio.References;
        var cancellation = gameplayDataRadio.Gameloop.GameCancellationSource;
        Log.Info("Waiting for local player answer");
        // The game's cancellation source goes to this wait alone; the next one takes no argument.
        await references.PlayersController.WaitUntilLocalPlayerAnswered(cancellation, hasAnswered: true);
        Log.Info("Waiting for turn end");
        await references.Controller.WaitUntilTurnEnd();
    }
}
