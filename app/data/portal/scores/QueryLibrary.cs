/*
 * Pairs the score service's parameter names with typed values. The caller picks the prefix by
 * position: First opens a query string, Additional follows another parameter, NoPrefix opens a
 * form.
 */
using static Orvane.Tavrenic.Data.Portal.Query;

namespace Orvane.Tavrenic.Data.Portal;

public static class QueryLibrary
{
    public static Query ContestQuery(string contestId, QueryType type) => new("category", contestId, type);

    public static Query ScoreQuery(ulong score, QueryType type) => new("score", score, type);

    /// <summary>
    /// Sent as 1 or 0, not as true or false.
    /// </summary>
    public static Query UpdateQuery(bool update, QueryType type) => new("update", update ? 1 : 0, type);

    public static Query QuantityQuery(int quantity, QueryType type) => new("top", quantity, type);

    /// <summary>
    /// AroundUser, for example, is sent as "arounduser".
    /// </summary>
    public static Query ScopeQuery(ScoreScope scope, QueryType type) => new("scope", scope.ToString().ToLowerInvariant(), type);

    public static Query UserQuery(string userId, QueryType type) => new("userid", userId, type);

    public static Query IncludeRankQuery(bool include, QueryType type) => new("includerank", include ? 1 : 0, type);
}
