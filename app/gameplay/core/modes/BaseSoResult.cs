using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.GameModes.Result;

/// <summary>Puts the final state of a game into words, for the learning analytics.</summary>
public abstract class BaseSoResult
{
    public abstract string? GetResult(GameplayDataRadio gameplayDataRadio);
}
