using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameplayStates;

/// <summary>A stage of the game loop. It outlives the game, so it sets each of its fields before reading it.</summary>
public abstract class BaseSoState
{
    public abstract Task DoState(GameplayDataRadio gameplayDataRadio);

    /// <summary>A cancelled game has no next state, whatever the state would choose.</summary>
    public bool TryGetNextState(GameplayDataRadio gameplayDataRadio, [NotNullWhen(true)] out BaseSoState? nextState)
    {
        nextState = null;
        return !gameplayDataRadio.Gameloop.IsCancelled && _TryGetNextState(gameplayDataRadio, out nextState);
    }

    protected abstract bool _TryGetNextState(GameplayDataRadio gameplayDataRadio, [NotNullWhen(true)] out BaseSoState? nextState);
}
