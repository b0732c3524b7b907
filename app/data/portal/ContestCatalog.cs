using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>Every contest filed here is in exactly one of the two lists.</summary>
public sealed class ContestCatalog
{
    private readonly PartialContestDictionary _contests = [];

    public List<PartialContestData> OngoingContests { get; } = [];

    /// <summary>Also holds those that have not started yet.</summary>
    public List<PartialContestData> EndedContests { get; } = [];

    /// <summary>
    /// Files the contests of a reply, one per frame, each replacing any of the same id. A bad reply changes nothing.
    /// </summary>
    public async Task ProcessJson(string json)
    {
        var contests = (await JsonTools.TryDeserializeAsync<PartialContestDictionary>(json)).Required("the contests");
        await Wait.NextFrame();
        foreach (var contest in contests.Values.OfType<PartialContestData>())
        {
            await Wait.NextFrame();
            Add(contest);
        }
    }

    public void RemoveContests(IEnumerable<PartialContestData> contests)
    {
        foreach (var contest in contests.ToArray())
            Remove(contest.Id);
    }

    public void RemoveOngoingContests() => RemoveContests(OngoingContests);

    public void RemoveEndedContests() => RemoveContests(EndedContests);

    private void Add(PartialContestData contest)
    {
        if (!contest.HasValidDates)
        {
            Log.Error(
                $"Contest {contest.Id} is skipped for its dates: {contest.stringStartDateTime}, {contest.stringEndDateTime}");
            return;
        }
        Remove(contest.Id);
        _contests[contest.Id] = contest;
        (contest.HasStarted && !contest.HasEnded ? OngoingContests : EndedContests).Add(contest);
    }

    private void Remove(string id)
    {
        if (!_contests.Remove(id, out var filed))
            return;
        OngoingContests.Remove(filed);
        EndedContests.Remove(filed);
    }
}
