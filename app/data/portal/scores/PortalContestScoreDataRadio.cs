using Orvane.Engine.Net;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>
/// The client of the score service. The device keeps each total too, and the higher of the two wins. A request that fails gives
/// false or nothing; a reply that is not a list of rows throws.
/// </summary>
/// <param name="requestTimeout">In seconds, for a request with all its tries.</param>
public sealed partial class PortalContestScoreDataRadio(
    SoStreamingDomain streamingDomain, int numberOfScores, int requestTries = 3, int requestTimeout = 5)
{
    private readonly SoStreamingDomain _streamingDomain = streamingDomain;
    private readonly int _requestTries = requestTries;
    private readonly int _requestTimeout = requestTimeout;
    private readonly int _numberOfScores = numberOfScores;
    private readonly HashSet<(string Contest, string Player, ulong Total)> _catchingUp = [];

    /// <summary>Keeps the total on the device, then tells whether the service took it.</summary>
    public async Task<bool> SendLocalUserScore(string contestId, ulong totalScore, CancellationToken cancellation = default)
    {
        KeepOnDevice(contestId, totalScore);

        // Named once: after a change of user between two tries, the total must not go to the newcomer.
        var player = DataCommons.LocalUserToUserUniqueName();
        return await Send(() => Task.FromResult(RequestPutUserScore(contestId, player, totalScore)), cancellation) != null;
    }

    /// <summary>
    /// Null when the service cannot be reached, or when neither side holds a total. Whichever side is behind catches up: a
    /// total that only the device holds, or a higher one, is sent again and comes back with its rank unknown.
    /// </summary>
    public async Task<UserContestData?> GetLocalUserScore(string contestId, CancellationToken cancellation = default) =>
        (await ReadLocalUserScore(contestId, cancellation)).Row;

    /// <summary>
    /// As <see cref="GetLocalUserScore"/>, but it says whether the service answered, and without it gives the device's total.
    /// A reply that cannot be read counts as no answer, and is reported.
    /// </summary>
    public async Task<PlayerStanding> GetPlayerStanding(string contestId, CancellationToken cancellation = default)
    {
        var player = DataCommons.LocalUserToUserUniqueName();
        try
        {
            if (await ReadLocalUserScore(contestId, cancellation) is (var row, IsReached: true))
                return new PlayerStanding(row ?? new UserContestData(player, 0, UserContestData.UNKNOWN_RANK), IsReached: true);
        }
        catch (Exception exception) when (exception.IsDataFailure())
        {
            DataFailure.Report(exception);
        }

        var total = (await SaveContestScoreData.LoadFromDisk(contestId, cancellation)).TotalScore;
        return new PlayerStanding(new UserContestData(player, total, UserContestData.UNKNOWN_RANK), IsReached: false);
    }

    /// <summary>The total that a game adds to: the service's if it gives one, else the device's.</summary>
    public async Task<ulong> GetStartingTotal(string contestId) => (await GetPlayerStanding(contestId)).Row.Score;

    /// <summary>Ranked by their order, whatever ranks the service gave them. Empty when the service cannot be reached.</summary>
    public async Task<UserContestData[]> GetBestScores(string eventId, CancellationToken cancellation = default) =>
        await TryGetBestScores(eventId, cancellation) ?? [];

    /// <summary>As <see cref="GetBestScores"/>, but null when the service cannot be reached.</summary>
    public async Task<UserContestData[]?> TryGetBestScores(string eventId, CancellationToken cancellation = default)
    {
        var rows = await GetRows(
            () => RequestGetBestScores(_numberOfScores, eventId, ScoreScope.Global, DataCommons.UserId), cancellation);
        foreach (var (position, row) in (rows ?? []).Index())
            row.rank = position + 1;
        return rows;
    }

    private static void KeepOnDevice(string contestId, ulong totalScore)
    {
        try
        {
            new SaveContestScoreData(totalScore).SaveToDiskAsync(contestId).ForgetReporting();
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
    }

    /// <summary>Null when the service cannot be reached.</summary>
    private async Task<UserContestData[]?> GetRows(Func<Task<HttpRequest>> getRequest, CancellationToken cancellation) =>
        await Send(getRequest, cancellation) is { } body
            ? [.. JsonTools.Deserialize<UserContestData?[]>(body)?.OfType<UserContestData>() ?? []]
            : null;

    /// <summary>A row is null when neither side holds a total, or when the player changed during the read.</summary>
    private async Task<(UserContestData? Row, bool IsReached)> ReadLocalUserScore(
        string contestId, CancellationToken cancellation)
    {
        var player = DataCommons.LocalUserToUserUniqueName();
        if (await GetRows(() => RequestGetUserScore(contestId, player), cancellation) is not { } rows)
            return (null, false);

        var cached = (await SaveContestScoreData.LoadFromDisk(contestId, cancellation)).TotalScore;
        if (player != DataCommons.LocalUserToUserUniqueName())
            return (null, true);

        // A first game played while the service was away leaves it no row at all: the device's total is all there is.
        var row = rows is [var first, ..] ? first : new UserContestData(player, 0, UserContestData.UNKNOWN_RANK);
        if (rows is [] && cached == 0)
            return (null, true);
        if (row.score < cached)
        {
            // The service's rank is that of its lower total.
            (row.score, row.rank) = (cached, UserContestData.UNKNOWN_RANK);
            CatchUp(contestId, player, cached).ForgetReporting();
        }
        else if (cached < row.score)
        {
            KeepOnDevice(contestId, row.score);
        }

        return (row, true);
    }

    /// <summary>The carousel and the ranking read the same row together: the total goes once, whoever asks first.</summary>
    private async Task CatchUp(string contestId, string player, ulong total)
    {
        if (!_catchingUp.Add((contestId, player, total)))
            return;
        try
        {
            KeepOnDevice(contestId, total);
            await Send(() => Task.FromResult(RequestPutUserScore(contestId, player, total)), CancellationToken.None);
        }
        finally
        {
            _catchingUp.Remove((contestId, player, total));
        }
    }

    /// <summary>The body of the reply, or null.</summary>
    private async Task<string?> Send(Func<Task<HttpRequest>> getRequest, CancellationToken cancellation)
    {
        var (success, request) = await getRequest.TryAwait(_requestTries, _requestTimeout, cancellation);
        using (request)
            return success ? request.Text : null;
    }
}
