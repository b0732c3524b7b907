using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>The state of the running game. It stays readable after the end, until the next game starts.</summary>
public sealed partial class GameplayDataRadio
{
    public ReferencesData References { get; } = new();
    public GameloopData Gameloop { get; } = new();
    public PlayersData Players { get; } = new();
    public QuestionsData Questions { get; } = new();

    /// <summary>Starts a game afresh. The players' values, the timings and the running flag are left to their owners.</summary>
    public void InitData(
        ActivePlaylistRadio activePlaylistRadio,
        InitDataRadio initDataRadio,
        int healthPoints,
        int triesPerTurn,
        bool showFeedbacks)
    {
        References.Mode = initDataRadio.References.Mode ?? throw new InvalidOperationException("No game mode was chosen.");

        Players.LocalPlayerId = initDataRadio.Players.LocalPlayerId;
        Players.List = initDataRadio.Players.List;
        Players.PlayerHealthPoints = healthPoints;

        Questions.CurrentQuestion = null;
        Questions.ShowFeedbacks = showFeedbacks;
        Questions.TriesPerTurn = triesPerTurn;
        Questions.CachedQuestions.Clear();

        Gameloop.RenewCancellation();
        Gameloop.CurrentTurn = 0;
        Gameloop.TurnCount = References.Mode.GetQuestionCount(activePlaylistRadio, initDataRadio);
    }

    public sealed class GameloopData
    {
        public GameloopData() => GameToken = GameCancellationSource.Token;

        /// <summary>Cancels everything of the running game. It is disposed when the game ends.</summary>
        public CancellationTokenSource GameCancellationSource { get; private set; } = new();

        /// <summary>The source's token. Unlike the source's own property, it can still be read once the game has ended.</summary>
        public CancellationToken GameToken { get; private set; }

        public bool IsCancelled => GameToken.IsCancellationRequested;
        public bool IsGameRunning { get; set; }

        /// <summary>The turns started so far.</summary>
        public int CurrentTurn { get; set; }

        public int TurnCount { get; set; }

        internal void RenewCancellation()
        {
            GameCancellationSource.Dispose();
            GameCancellationSource = new CancellationTokenSource();
            GameToken = GameCancellationSource.Token;
        }
    }

    public sealed class PlayersData
    {
        /// <summary>An index into <see cref="List"/>.</summary>
        public int LocalPlayerId { get; set; }

        /// <summary>A player's full health; 0 in a mode without lives.</summary>
        public int PlayerHealthPoints { get; set; }

        public List<PlayerData> List { get; set; } = [];

        public PlayerData Local => List[LocalPlayerId];
        public bool UseHealthPoints => PlayerHealthPoints > 0;
        public bool ShouldRetry => List.Any(player => !player.IsCorrect && player.TriesLeft > 0);
    }
}
