/*
 * Keeps players' contest scores and ranks them among made-up rivals. Write checks the legacy token
 * and the form, then stores a total; Read checks a game token, has Rank merge stored entries with
 * the rivals, and cuts the list to the scope asked for. The entries are held in one list, loaded
 * at construction, and Replace is the one place that changes it and saves it.
 */
using System.Globalization;
using Orvane.Tavrenic.StandIn.Contests;
using Orvane.Tavrenic.StandIn.Http;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tavrenic.StandIn.Scores;

/// <summary>Contest rankings, read with a game token and written through the legacy address with its own token.</summary>
internal sealed class ScoreService(StateFolder state, Grants grants, ContestCalendar contests)
{
    private const string FILE = "scores.json";
    private const string PLAYER_SCORES = "/user/{player}/gameData/scores";
    private const int DEFAULT_TOP = 10;

    private readonly List<Entry> _entries = state.Load<List<Entry>>(FILE);

    public void Map(Router router)
    {
        router.Get(Deployment.SCORE_PREFIX_PATH + Deployment.GAME_ID + PLAYER_SCORES, Read);
        router.Put("/v1/api/jt/game/quiz" + PLAYER_SCORES, Write);
    }

    /// <summary>
    /// The marker is part of the prefix so that one id cannot match a longer one: u1 matches
    /// "u1pseudo=…" but not "u12pseudo=…".
    /// </summary>
    public void Erase(string userId) =>
        Replace(entry => entry.Player.StartsWith(userId + Rivals.NAME_MARKER, StringComparison.Ordinal), []);

    private Reply Read(ReceivedRequest request, string pathPlayer)
    {
        if (!grants.IsGameToken(request.Bearer))
            return Reply.Unauthorized("Expected a device id or a live access token.");
        if (request.Query("category") is not { Length: > 0 } contest)
            return Reply.BadRequest("Expected a category.");

        // A missing or unreadable top falls back to the default instead of being refused.
        var top = int.TryParse(request.Query("top"), CultureInfo.InvariantCulture, out var asked) ? asked : DEFAULT_TOP;
        var player = request.Query("userid") ?? pathPlayer;
        var ranking = Rank(contest);
        // The index is -1 when the player has no score in this contest, which the arounduser scope
        // answers with an empty list.
        var place = ranking.FindIndex(row => row.Player == player);
        // Ranks are numbered over the whole ranking before any cut, so a player in 21st place
        // keeps rank 21 in every scope.
        var rows = ranking.Select((row, index) =>
            new { score = row.Score, gameID = Deployment.GAME_ID, userID = row.Player, rank = index + 1 });
        // Around a player, the window starts half of top above them: place 20 with top 10 skips 15
        // rows and gives ranks 16 to 25. Near the head the skip turns negative and skips nothing,
        // so place 2 gives ranks 1 to 10.
        return request.Query("scope") switch
        {
            "global" => Reply.Json(rows.Take(top)),
            "user" => Reply.Json(rows.Where(row => row.userID == player)),
            "arounduser" => Reply.Json(place < 0 ? [] : rows.Skip(place - top / 2).Take(top)),
            _ => Reply.BadRequest("Expected the scope global, user or arounduser."),
        };
    }

    // The total replaces the stored one even when it is lower: keeping the best would hide a client that loses points.
    private Reply Write(ReceivedRequest request, string player)
    {
        if (request.Bearer != Deployment.LEGACY_SCORE_TOKEN)
            return Reply.Unauthorized("Expected the legacy score token.");
        // NumberStyles.None accepts digits alone, so a sign, a space or a separator is refused, as
        // is a number too large for ulong.
        if (request.Form("category") is not { Length: > 0 } contest
            || !ulong.TryParse(request.Form("score"), NumberStyles.None, CultureInfo.InvariantCulture, out var score)
            || request.Form("update") != "1"
            || request.Query("category") != contest
            || request.Query("score") != request.Form("score"))
        {
            return Reply.BadRequest("Expected category, score and update=1, alike in the query and in the form.");
        }

        Replace(entry => entry.Contest == contest && entry.Player == player, [new Entry(contest, player, score)]);
        return Reply.JsonText("{}");
    }

    /// <summary>Between equal scores, whoever got there first stays ahead.</summary>
    private List<(string Player, ulong Score)> Rank(string contest) =>
    [
        .. Rivals.Of(contest, contests.CountRivals(contest))
            .Concat(_entries.Where(entry => entry.Contest == contest).Select(entry => (entry.Player, entry.Score)))
            .OrderByDescending(row => row.Score),
    ];

    private void Replace(Predicate<Entry> old, Entry[] fresh)
    {
        // A rewritten score goes to the end of the list, even when unchanged. The sort in Rank is
        // stable, so it then stands behind equal scores stored earlier.
        _entries.RemoveAll(old);
        _entries.AddRange(fresh);
        state.Save(FILE, _entries);
    }

    private sealed record Entry(string Contest, string Player, ulong Score);
}
