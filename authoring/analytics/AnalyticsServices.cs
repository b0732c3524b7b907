using Orvane.Portal;
using Orvane.XAPI;
using Orvane.XAPIPortalLink;

namespace Orvane.Tavrenic.Authoring.Analytics;

public static class AnalyticsServices
{
    /// <summary>The builder, the sender and the queue, which keep themselves across scenes.</summary>
    public static SceneObject Build(PortalManager portal, EULAManager consent) => Group("Analytics").With(
        new StatementBuilder_Orvane(portal, Runtime.Current.Settings.Require(RequiredSetting.XapiAgentMailPattern)),
        new StatementSender(),
        new StatementManager_Orvane(portal, consent));
}
