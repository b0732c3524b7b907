/*
 * Sends an EDIT statement about HEALTH when a player's life changes, provided that a question is
 * current.
 */
using Orvane.Tavrenic.Data.Radios;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

public sealed class SoAnalyticsHealth(PlayerEventsRadio playerEventsRadio) : BaseSoAnalytics
{
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;

    public override void Init() => _playerEventsRadio.PlayerLifeUpdated += OnPlayerLifeUpdated;

    public override void Clear() => _playerEventsRadio.PlayerLifeUpdated -= OnPlayerLifeUpdated;

    /// <summary>
    /// Uses the same four values as the coins do, so only the activity tells the two apart.
    /// </summary>
    private static void EditHealth(string roomId, int currentQuantity, int modifier, string questionId) =>
        AddAnalyticStatement(
            Verbs.EDIT, Activities.HEALTH, GetEditVariableExtensions(roomId, currentQuantity, modifier, questionId));

    /// <summary>
    /// The change is passed on with the sign the event gives it, and the player id is left out.
    /// </summary>
    private void OnPlayerLifeUpdated(GameplayDataRadio data, int playerId, int currentQuantity, int modifier) =>
        RecordAboutQuestion(data, question => EditHealth(NO_ROOM, currentQuantity, modifier, question.Id));
}
