/*
 * Turns each score that the scoring feature reports as sent into an EDIT statement about
 * CONTEST_SCORE. The handler that Init adds and Clear removes goes through RecordAboutQuestion, so
 * a score that arrives without a current question is logged and dropped.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>Records each total that the score service has accepted.</summary>
public sealed class SoAnalyticsContest(SoFtScoring featureScoring) : BaseSoAnalytics
{
    private readonly SoFtScoring _featureScoring = featureScoring;

    public override void Init() => _featureScoring.ScoreSent += OnContestScoreUpdated;

    public override void Clear() => _featureScoring.ScoreSent -= OnContestScoreUpdated;

    private static void EditContestScore(string roomId, string contestId, int total, int gain, string questionId) =>
        AddAnalyticStatement(
            Verbs.EDIT, Activities.CONTEST_SCORE, GetEditContestExtensions(roomId, contestId, total, gain, questionId));

    /// <summary>
    /// The shared list for edited quantities has no contest id, so this one is written out in full.
    /// </summary>
    private static ExtensionValue[] GetEditContestExtensions(
        string roomId, string contestId, int total, int gain, string questionId) =>
    [
        (Extensions.roomId, roomId),
        (Extensions.contestId, contestId),
        (Extensions.currentQuantity, total),
        (Extensions.modifier, gain),
        (Extensions.questionId, questionId),
    ];

    /// <summary>
    /// The event brings no contest id, and its player id is not passed on: the statement doesn't
    /// say whose score it was.
    /// </summary>
    private void OnContestScoreUpdated(GameplayDataRadio data, int playerId, int currentQuantity, int modifier) =>
        RecordAboutQuestion(data, question => EditContestScore(NO_ROOM, contestId: "", currentQuantity, modifier, question.Id));
}
