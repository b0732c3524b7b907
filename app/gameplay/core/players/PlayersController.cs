/*
 * Records and checks each player's answer and, once the last one is in, runs the correction: it
 * scores everyone, waits for the correction to finish, then announces scores and takes lives. The
 * players' state is held in the shared GameplayDataRadio, not here. The turn events frame this:
 * TurnStarted refills the tries that scoring uses up, and TurnEnded resets the answered flags, on
 * which the next correction depends.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// The rules of a turn for every player: tries, score, combo and lives. A player's id is its index in the list.
/// </summary>
public sealed class PlayersController(
    LoopEventsRadio loopEventsRadio, PlayerEventsRadio playerEventsRadio, GameplayDataRadio gameplayDataRadio) : Component
{
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    /// <summary>From the last player's answer until the new scores and lives have been announced.</summary>
    public bool IsCorrecting { get; private set; }

    private GameplayDataRadio.PlayersData Players => _gameplayDataRadio.Players;

    public void InitPlayers()
    {
        foreach (var player in Players.List)
        {
            // TriesLeft is not reset here, as each turn's start sets it.
            player.CorrectAnswers = player.WrongAnswers = player.Score = player.Combo = 0;
            if (Players.UseHealthPoints)
                player.HealthPoints = Players.PlayerHealthPoints;
        }
    }

    public void SetPlayerAnswer(int playerId, string[] answers, QuestionData question)
    {
        var player = Players.List[playerId];
        // Set before the check at the end, which counts this player among those who have answered.
        player.HasAnswered = true;
        player.CurrentAnswers = [.. answers];
        // The result must be stored before the events below: a listener such as
        // SoQuestionHostWithDifficulty reads IsCorrect from the player.
        player.IsCorrect = question.CheckAnswers(answers, out var correct, out var wrong);
        (player.CorrectAnswers, player.WrongAnswers) = (correct, wrong);

        _playerEventsRadio.PlayerAnswered?.Invoke(_gameplayDataRadio, playerId, answers);
        if (playerId == Players.LocalPlayerId)
            _playerEventsRadio.LocalPlayerAnswered?.Invoke(_gameplayDataRadio, playerId, answers);
        // Not awaited, so this method returns while the correction is still waiting; the scoring
        // is done by then.
        if (DidAllPlayersAnswer(true))
            CheckPlayersAnswers().Forget();
    }

    /// <summary>
    /// Scores at once; announces the scores and takes the lives after the correction, unless the game is cancelled.
    /// </summary>
    public async Task CheckPlayersAnswers()
    {
        // Taken before scoring and indexed by player id, so that the gain can be announced later:
        // a score going from 4 to 5 is announced as 5 with a change of 1.
        var formerScores = Players.List.Select(player => player.Score).ToArray();
        foreach (var player in Players.List)
            ScoreAnswer(player);

        IsCorrecting = true;
        try
        {
            _playerEventsRadio.AllPlayersAnswered?.Invoke(_gameplayDataRadio);
            await _gameplayDataRadio.References.Controller.WaitUntilCorrectionFinished();
            // The points already added stay, but they are not announced and no life is taken.
            if (_gameplayDataRadio.Gameloop.IsCancelled)
                return;
            for (var id = 0; id < formerScores.Length; id++)
                AnnounceCorrection(id, formerScores[id]);
        }
        finally
        {
            // Reached on the cancelled return and on an exception too, so the flag never stays
            // set.
            IsCorrecting = false;
        }
    }

    /// <summary>
    /// With an empty list this is true for either argument.
    /// </summary>
    public bool DidAllPlayersAnswer(bool haveAnswered) => Players.List.All(player => player.HasAnswered == haveAnswered);

    public bool DidLocalPlayerAnswer(bool hasAnswered) => Players.Local.HasAnswered == hasAnswered;

    /// <summary>
    /// Cancellation also ends the wait, so its completion alone does not prove that the players
    /// answered.
    /// </summary>
    public Task WaitUntilAllPlayersAnswered(CancellationTokenSource cts, bool haveAnswered) =>
        Wait.Until(() => cts.IsCancellationRequested || DidAllPlayersAnswer(haveAnswered), Lifetime);

    public Task WaitUntilLocalPlayerAnswered(CancellationTokenSource cts, bool hasAnswered) =>
        Wait.Until(() => cts.IsCancellationRequested || DidLocalPlayerAnswer(hasAnswered), Lifetime);

    /// <summary>
    /// Without health points nobody can be out of lives.
    /// </summary>
    public bool AllPlayersAlive() => !Players.UseHealthPoints || Players.List.All(player => player.HealthPoints > 0);

    public void SetAllPlayersHasAnswered(bool hasAnswered)
    {
        foreach (var player in Players.List)
            player.HasAnswered = hasAnswered;
    }

    public void ClearPlayerAnswers(int playerId) => Players.List[playerId].CurrentAnswers.Clear();

    public void ClearLocalPlayerAnswers() => ClearPlayerAnswers(Players.LocalPlayerId);

    public void ClearAllPlayersAnswers()
    {
        foreach (var player in Players.List)
            player.CurrentAnswers.Clear();
    }

    protected override void OnCreated() => _gameplayDataRadio.References.PlayersController = this;

    protected override void OnStarted()
    {
        _loopEventsRadio.TurnStarted += OnTurnStarted;
        _loopEventsRadio.TurnEnded += OnTurnEnded;
    }

    protected override void OnDestroyed()
    {
        _loopEventsRadio.TurnStarted -= OnTurnStarted;
        _loopEventsRadio.TurnEnded -= OnTurnEnded;

        // The players outlive the scene, and the last turn of a cancelled game never ends.
        OnTurnEnded(_gameplayDataRadio);
    }

    private static void ScoreAnswer(PlayerData player)
    {
        if (player.IsCorrect)
        {
            player.Score++;
            player.Combo++;
        }
        else if (--player.TriesLeft <= 0)
        {
            // The combo outlasts a wrong answer while a try is left. With 2 tries, the first
            // mistake leaves 1 and keeps the combo; the second leaves 0 and resets it.
            player.Combo = 0;
        }
    }

    private void AnnounceCorrection(int id, int formerScore)
    {
        var player = Players.List[id];
        _playerEventsRadio.PlayerScoreUpdated?.Invoke(_gameplayDataRadio, id, player.Score, player.Score - formerScore);
        // Only a wrong answer that used up the last try costs a life. This reads what ScoreAnswer
        // left in TriesLeft, so the tries must not be refilled before it runs.
        if (player.IsCorrect || player.TriesLeft > 0 || !Players.UseHealthPoints)
            return;

        player.HealthPoints--;
        _playerEventsRadio.PlayerLifeUpdated?.Invoke(_gameplayDataRadio, id, player.HealthPoints, -1);
    }

    private void OnTurnStarted(GameplayDataRadio _) => SetAllPlayersTries();

    private void SetAllPlayersTries()
    {
        // Sets the count rather than adding to it, so unused tries do not carry over.
        foreach (var player in Players.List)
            player.TriesLeft = _gameplayDataRadio.Questions.TriesPerTurn;
    }

    private void OnTurnEnded(GameplayDataRadio _)
    {
        SetAllPlayersHasAnswered(false);
        ClearAllPlayersAnswers();
    }
}
