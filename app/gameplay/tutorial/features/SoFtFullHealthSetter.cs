/*
 * Init writes the full number of lives to the local player and then announces it, so that
 * listeners learn of a change made outside a turn.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Features;

/// <summary>Gives the local player back every life, once, when it starts.</summary>
public sealed class SoFtFullHealthSetter(GameplayDataRadio gameplayDataRadio, PlayerEventsRadio playerEventsRadio) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;

    public override Task Init()
    {
        var players = _gameplayDataRadio.Players;
        // The chained assignment also keeps the full amount in a local, which the event below
        // sends for both of its numbers.
        var full = players.Local.HealthPoints = players.PlayerHealthPoints;
        _playerEventsRadio.PlayerLifeUpdated?.Invoke(_gameplayDataRadio, players.LocalPlayerId, full, full);
        return Task.CompletedTask;
    }

    public override Task Clear() => Task.CompletedTask;
}
