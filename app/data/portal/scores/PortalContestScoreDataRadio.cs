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

    /// <summary>Keeps the total on the device, then tells whether the service took it.</summary>
    public async Task<bool> SendLocalUserScore(string contestId, ulong totalScore, CancellationToken cancellation = default)
    {
        KeepOnDevice(contestId, totalScore);

        // Named once: after a change of user between two tries, the total must not go to the newcomer.
        var player = DataCommons.LocalUserToUserUniqueName();
        return await Send(() => Task.FromResult(RequestPutUserScore(contestId, player, totalScore)), cancellation) != null;
    }

    /// <summary>Null when the service has no row or cannot be reached. Whichever side is behind catches up.</summary>
    public async Task<UserContestData?> GetLocalUserScore(string contestId, CancellationToken cancellation = default)
    {
        var player = DataCommons.LocalUserToUserUniqueName();
        if (await GetRows(() => RequestGetUserScore(contestId, player), cancellation) is not [var row, ..])
            return null;

        var cached = (await SaveContestScoreData.LoadFromDisk(contestId, cancellation)).TotalScore;
        if (player != DataCommons.LocalUserToUserUniqueName())
            return null;

        if (row.score < cached)
        {
            row.score = cached;
            SendLocalUserScore(contestId, cached, CancellationToken.None).Forget();
        }
        else if (cached < row.score)
        {
            KeepOnDevice(contestId, row.score);
        }

        return row;
    }

    /// <summary>The total that a game adds to: the service's if it gives one, else the device's.</summary>
    public async Task<ulong> GetStartingTotal(string contestId)
    {
        try
        {
            if (await GetLocalUserScore(contestId) is { } row)
                return row.Score;
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }

        return (await SaveContestScoreData.LoadFromDisk(contestId)).TotalScore;
    }

    /// <summary>Ranked by their order, whatever ranks the service gave them.</summary>
    public async Task<UserContestData[]> GetBestScores(string eventId, CancellationToken cancellation = default)
    {
        var rows = await GetRows(
            () => RequestGetBestScores(_numberOfScores, eventId, ScoreScope.Global, DataCommons.UserId), cancellation);
        foreach (var (position, row) in rows.Index())
            row.rank = position + 1;
        return rows;
    }

    private static void KeepOnDevice(string contestId, ulong totalScore)
    {
        try
        {
            new SaveContestScoreData(totalScore).SaveToDisk(contestId);
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
        }
    }

    private async Task<UserContestData[]> GetRows(Func<Task<HttpRequest>> getRequest, CancellationToken cancellation) =>
        await Send(getRequest, cancellation) is { } body
            ? [.. JsonTools.Deserialize<UserContestData?[]>(body)?.OfType<UserContestData>() ?? []]
            : [];

    /// <summary>The body of the reply, or null.</summary>
    private async Task<string?> Send(Func<Task<HttpRequest>> getRequest, CancellationToken cancellation)
    {
        var (success, request) = await getRequest.TryAwait(_requestTries, _requestTimeout, cancellation);
        using (request)
            return success ? request.Text : null;
    }
}
