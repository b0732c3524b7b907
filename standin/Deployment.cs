namespace Orvane.Tavrenic.StandIn;

/// <summary>The values that a client's settings must hold to be served. They guard demonstration data only.</summary>
public static class Deployment
{
    public const string GAME_ID = "tavrenic";
    public const string APP_NAME = "tavrenic";
    public const string LEGACY_SCORE_TOKEN = "stand-in-score-token";

    public const string REMOTE_CONFIG_PATH = "/remote-config";
    public const string CONTEST_CATALOG_PATH = "/api/contests";

    /// <summary>Ends where the game id begins.</summary>
    public const string SCORE_PREFIX_PATH = "/v2/api/jt/game/";

    /// <summary>A record store apart from the portal's, for a second server to play.</summary>
    public const string LISTED_STORE_PATH = "/xapi/statements";

    internal const string REDIRECT_URI = APP_NAME + "://connect";
}
