/*
 * Sets up access to the two servers, one for content and one for scores. Both domains share one
 * config handler, under a key each, and the requests, the downloader and the contest scores are
 * built on top of them. Code reaches all this through Current, since a second instance would have
 * a handler and requests of its own.
 */
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Authoring.Data;

/// <summary>The servers' addresses, and the requests that go to them.</summary>
public sealed class DownloadAssets
{
    public const string CONTENT_CONFIG_KEY = "content";
    public const string SCORE_CONFIG_KEY = "scores";

    private const int RANKING_LENGTH = 100;

    /// <summary>
    /// The order matters: each domain must exist before what takes it. ConfigHandler is ready by
    /// then, because property initializers run before this body.
    /// </summary>
    public DownloadAssets()
    {
        ContentDomain = new SoStreamingDomain(ConfigHandler, DataSettings.ContentServerUrl, CONTENT_CONFIG_KEY);
        ScoreDomain = new SoStreamingDomain(ConfigHandler, DataSettings.ScoreServicePrefix, SCORE_CONFIG_KEY);
        // The first argument follows the property's name, so renaming the property changes what
        // the request is given.
        UeCatalogRequest = new SoDiskCachedJsonRequest(nameof(UeCatalogRequest), ContentDomain);
        ContestCatalogRequest = new SoDiskCachedJsonRequest(
            nameof(ContestCatalogRequest), ContentDomain, "api/contests", "contest_catalog");
        UeDownloader = new SoUeDownloader(ContentDomain);
        ContestScores = new PortalContestScoreDataRadio(ScoreDomain, RANKING_LENGTH);
    }

    public static DownloadAssets Current => Runtime.Current.Shared<DownloadAssets>();

    public SoStreamingConfigHandler ConfigHandler { get; } = new();
    public SoStreamingDomain ContentDomain { get; }

    /// <summary>Gives the prefix of the score service's addresses, which ends in "/game/".</summary>
    public SoStreamingDomain ScoreDomain { get; }

    public SoDiskCachedJsonRequest UeCatalogRequest { get; }
    public SoDiskCachedJsonRequest ContestCatalogRequest { get; }
    public SoUeDownloader UeDownloader { get; }
    public PortalContestScoreDataRadio ContestScores { get; }

    public SoCheatConfig CheatConfig { get; } = new();
}
