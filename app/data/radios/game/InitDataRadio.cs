using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Gameplay.GameModes;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The set-up of the next game: authored players and length, and the mode that a launcher chose.</summary>
public sealed class InitDataRadio
{
    public ReferencesData References { get; } = new();
    public PlayersData Players { get; init; } = new();
    public GameloopData Loop { get; init; } = new();

    public sealed class ReferencesData
    {
        public BaseSoMode? Mode { get; set; }
    }

    public sealed class PlayersData
    {
        /// <summary>An index into <see cref="List"/>.</summary>
        public int LocalPlayerId { get; init; }

        public List<PlayerData> List { get; init; } = [];
    }

    public sealed class GameloopData
    {
        /// <summary>The most turns that a game has, in the modes that set a limit.</summary>
        public int Count { get; init; }
    }
}
