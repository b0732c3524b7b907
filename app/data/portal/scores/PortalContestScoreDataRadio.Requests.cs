/*
 * Builds the requests that Send runs, complete with address, query, headers and timeout. Reads go
 * to the domain that _streamingDomain gives, with the game's token, while the one write goes to
 * the production address with the legacy token.
 */
using System.Text;
using Orvane.Engine.Net;
using Orvane.Portal;
using Orvane.Tavrenic.Data.Config;
using static Orvane.Tavrenic.Data.Portal.Query.QueryType;
using static Orvane.Tavrenic.Data.Portal.QueryLibrary;

namespace Orvane.Tavrenic.Data.Portal;

// Each builder gives a request that is not sent yet.
public sealed partial class PortalContestScoreDataRadio
{
    private const string LEGACY_GAME_PATH = "/v1/api/jt/game/quiz";

    public static HttpRequest SetRequestHeaders(HttpRequest request, string bearer) =>
        request.SetHeader("Authorization", $"Bearer {bearer}").SetHeader("Content-Type", HttpRequest.FORM_CONTENT_TYPE);

    /// <param name="domain">Ends where the game's id begins.</param>
    public static StringBuilder GetRequestUriBuilder(string domain, string eventId, string userId, params Query[] queries) =>
        AddQueriesToBuilder(
            new StringBuilder(domain).Append(Query.Escape(DataCommons.GameId)).Append(ScoresPath(userId)),
            [ContestQuery(eventId, First), .. queries]);

    /// <summary>
    /// Joined with nothing between them, because a query writes its own prefix: First then
    /// Additional gives "?category=c1&amp;top=1".
    /// </summary>
    public static StringBuilder AddQueriesToBuilder(StringBuilder builder, params Query[] queries) =>
        builder.AppendJoin("", queries);

    /// <summary>Totals are still written to the production portal's first interface, which has a token of its own.</summary>
    public HttpRequest RequestPutUserScore(string eventId, string userId, ulong score)
    {
        // The same text serves as query and as body, so it starts without a prefix and the "?" is
        // written in the address: "category=c1&score=120&update=1".
        var form = string.Concat(ContestQuery(eventId, NoPrefix), ScoreQuery(score, Additional), UpdateQuery(true, Additional));
        var request = HttpRequest.Put($"{PortalAddresses.Production}{LEGACY_GAME_PATH}{ScoresPath(userId)}?{form}", form);
        return Prepare(request, DataSettings.LegacyScoreToken);
    }

    /// <summary>
    /// The user's id goes both in the path and as a parameter. ReadLocalUserScore takes only the
    /// first row of the reply, hence a quantity of 1.
    /// </summary>
    public Task<HttpRequest> RequestGetUserScore(string eventId, string userId) => RequestGet(
        eventId,
        userId,
        QuantityQuery(1, Additional),
        ScopeQuery(ScoreScope.User, Additional),
        UserQuery(userId, Additional),
        IncludeRankQuery(true, Additional));

    /// <summary>
    /// No rank is asked for, since TryGetBestScores numbers the rows by position.
    /// </summary>
    public Task<HttpRequest> RequestGetBestScores(int quantity, string eventId, ScoreScope scope, string userId) =>
        RequestGet(eventId, userId, QuantityQuery(quantity, Additional), ScopeQuery(scope, Additional));

    private static string ScoresPath(string userId) => $"/user/{Query.Escape(userId)}/gameData/scores";

    private async Task<HttpRequest> RequestGet(string eventId, string userId, params Query[] queries)
    {
        // Both lookups start before either is awaited, so they can overlap; the later awaits only
        // take their results.
        var (domain, token) = (_streamingDomain.GetDomain(), DataCommons.GetGameToken());
        await Wait.All(domain, token);
        return Prepare(HttpRequest.Get(GetRequestUriBuilder(await domain, eventId, userId, queries).ToString()), await token);
    }

    private HttpRequest Prepare(HttpRequest request, string bearer)
    {
        request.Timeout = _requestTimeout;
        return SetRequestHeaders(request, bearer);
    }
}
