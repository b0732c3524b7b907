/*
 * Gives the start, the cancellation and the end of a search for opponents as static methods, to be
 * called directly and without an instance. Init and Clear do nothing, but let an
 * AnalyticsController hold this recorder like the others. The methods don't go through Record, so
 * a failure reaches the caller. They keep nothing between calls, so the caller supplies the themes
 * and the elapsed time each time.
 */
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>The statements of a search for opponents. No mode has one, so there is no event to listen to.</summary>
public sealed class SoAnalyticsMatchMaking : BaseSoAnalytics
{
    public static void StartMatchMaking(string themeTypeName, string[] themeIds, string[] themeNames) =>
        AddAnalyticStatement(
            Verbs.START, Activities.MATCH_MAKING, GetStartMatchMakingExtensions(themeTypeName, themeIds, themeNames));

    /// <summary>
    /// Says why the search stopped and after how long, but names no room and no opponents.
    /// </summary>
    public static void CancelMatchMaking(
        string themeTypeName, string[] themeIds, string[] themeNames, string error, float seconds) =>
        AddAnalyticStatement(
            Verbs.CANCEL,
            Activities.MATCH_MAKING,
            GetCancelMatchMakingExtensions(themeTypeName, themeIds, themeNames, error, seconds));

    public static void EndMatchMaking(
        string themeTypeName, string[] themeIds, string[] themeNames, string roomId, string[] opponentIds, float seconds) =>
        AddAnalyticStatement(
            Verbs.END,
            Activities.MATCH_MAKING,
            GetEndMatchMakingExtensions(themeTypeName, themeIds, themeNames, roomId, opponentIds, seconds));

    public override void Init() { }

    public override void Clear() { }

    /// <summary>
    /// The common beginning of the three lists: a key added here goes out with a cancellation and
    /// an end as well.
    /// </summary>
    private static ExtensionValue[] GetStartMatchMakingExtensions(string themeTypeName, string[] themeIds, string[] themeNames) =>
    [
        (Extensions.themeTypeName, themeTypeName),
        (Extensions.themeIds, ArrayText(themeIds)),
        (Extensions.themeNames, ArrayText(themeNames)),
    ];

    private static ExtensionValue[] GetCancelMatchMakingExtensions(
        string themeTypeName, string[] themeIds, string[] themeNames, string error, float seconds) =>
    [
        .. GetStartMatchMakingExtensions(themeTypeName, themeIds, themeNames),
        (Extensions.error, error),
        (Extensions.timeSinceMatchMakingStart, seconds),
    ];

    /// <summary>
    /// Six values: the three of the start, then the room, the opponents and the time. The opponents
    /// are one JSON text, like the themes.
    /// </summary>
    private static ExtensionValue[] GetEndMatchMakingExtensions(
        string themeTypeName, string[] themeIds, string[] themeNames, string roomId, string[] opponentIds, float seconds) =>
    [
        .. GetStartMatchMakingExtensions(themeTypeName, themeIds, themeNames),
        (Extensions.roomId, roomId),
        (Extensions.opponentIds, ArrayText(opponentIds)),
        (Extensions.timeSinceMatchMakingStart, seconds),
    ];
}
