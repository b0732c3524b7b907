using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Adds each right answer's points to the player's total for the contest, and sends the new total.</summary>
public sealed class SoFtScoring(
    PlayerEventsRadio playerEventsRadio,
    ActivePlaylistRadio activePlaylistRadio,
    PortalContestScoreDataRadio portalEventScoreDataRadio,
    GameplayDataRadio gameplayDataRadio) : BaseSoFeature
{
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly ActivePlaylistRadio _activePlaylistRadio = activePlaylistRadio;
    private readonly PortalContestScoreDataRadio _portalEventScoreDataRadio = portalEventScoreDataRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private string _contestId = "";
    private ulong _sessionScore;

    /// <summary>From before this game.</summary>
    private ulong _totalScore;

    /// <summary>The service has accepted a total. The total and the gain are capped to what 32 bits hold.</summary>
    public event PlayerEventsRadio.PlayerVariableEvent? ScoreSent;

    public ulong GetSessionScore => _sessionScore;
    public ulong GetTotalScore => _sessionScore + _totalScore;

    public override async Task Init()
    {
        _playerEventsRadio.AllPlayersAnswered += OnAllPlayerAnswered;
        _contestId = _activePlaylistRadio.RequiredPlaylist.Id;
        _sessionScore = _totalScore = 0;

        // A game cancelled during a slow read may be followed by one of another contest.
        var game = _gameplayDataRadio.Gameloop.GameToken;
        var stored = await _portalEventScoreDataRadio.GetStartingTotal(_contestId);
        if (game != _gameplayDataRadio.Gameloop.GameToken)
            return;
        _totalScore = stored;
        Log.Info($"Total user score for Contest {_contestId}: {_totalScore}");
    }

    public override Task Clear()
    {
        _playerEventsRadio.AllPlayersAnswered -= OnAllPlayerAnswered;
        _sessionScore = _totalScore = 0;
        return Task.CompletedTask;
    }

    private void OnAllPlayerAnswered(GameplayDataRadio data)
    {
        if (data.Players.Local.IsCorrect)
            Earn(ScoreCurve.CalculateScoreGain(data.Gameloop.TurnCount, data.Gameloop.CurrentTurn)).ForgetReporting();
    }

    private async Task Earn(ulong gain)
    {
        _sessionScore += gain;
        var (total, playerId) = (GetTotalScore, _gameplayDataRadio.Players.LocalPlayerId);
        if (await _portalEventScoreDataRadio.SendLocalUserScore(_contestId, total, CancellationToken.None))
            ScoreSent?.Invoke(_gameplayDataRadio, playerId, int.CreateSaturating(total), int.CreateSaturating(gain));
    }
}
