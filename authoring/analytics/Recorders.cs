using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Tools.Analytics;

namespace Orvane.Tavrenic.Authoring.Analytics;

/// <summary>What each scene records. The radios and features named here must be the very ones that the modes list.</summary>
public static class Recorders
{
    public static AnalyticsController ForMenu(Radios radios) =>
        new(new SoAnalyticsTheme(radios.MenuEvents), new SoAnalyticsSound(radios.MenuEvents));

    public static AnalyticsController ForGameplay(Radios radios, Features features) => new(
        new SoAnalyticsCoreGameplay(radios.LoopEvents, radios.QuestionEvents, radios.PlayerEvents, radios.ActivePlaylist),
        new SoAnalyticsContest(features.Scoring),
        new SoAnalyticsExperience(features.Experience),
        new SoAnalyticsHealth(radios.PlayerEvents),
        new SoAnalyticsMoney(radios.GameplayData, radios.LoopEvents, radios.JokerEvents, radios.ActivePlaylist, features.Wallet),
        new SoAnalyticsMatchMaking());
}
