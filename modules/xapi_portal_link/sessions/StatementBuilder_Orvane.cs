using System.Globalization;
using Orvane.Portal;
using Orvane.XAPI;
using Orvane.XAPI.StatementStructure;

namespace Orvane.XAPIPortalLink;

/// <param name="agentMailPattern">Starts with "@", and has one placeholder, for the game's id.</param>
public sealed class StatementBuilder_Orvane(PortalManager portal, string agentMailPattern) : StatementBuilder
{
    private static string ExtensionBase =>
        XAPIConfig.SERVER_STATEMENTS_ID_URL + XAPIConfig.SERVER_STATEMENTS_ID_EXTENSION_SUFFIXE;

    protected override string GetAppId() => portal.GetGameId;

    protected override string GetAppIdExtension() => ExtensionBase + "/game-id";

    protected override string GetSessionId() => StatementManager_Orvane.GetSessionId();

    protected override string GetSessionIdExtension() => ExtensionBase + "/session-id";

    /// <summary>The portal already names the next user when the last one's session is being closed.</summary>
    protected override string GetAgentName() =>
        StatementManager_Orvane.TryGetLastUserId(out var userId) ? userId : portal.GetUserId();

    protected override string GetAgentMail() => string.Format(CultureInfo.InvariantCulture, agentMailPattern, portal.GetGameId);
}
