namespace Orvane.Tavrenic.Data.Config;

/// <summary>The deployment values of saves and downloads.</summary>
public static class DataSettings
{
    public const string CONTENT_SERVER_KEY = "contentServerUrl";
    public const string SCORE_SERVICE_KEY = "scoreServicePrefix";

    /// <summary>Changing it makes every player's coin file unreadable.</summary>
    public static string CoinFilePassword => Values.Require(RequiredSetting.CoinFilePassword);

    /// <summary>Changing it makes every player's experience file unreadable.</summary>
    public static string ExperienceFilePassword => Values.Require(RequiredSetting.ExperienceFilePassword);

    /// <summary>Used when the packaged "config" file names no content server.</summary>
    public static string ContentServerUrl => Values.Text(CONTENT_SERVER_KEY) ?? "";

    /// <summary>Used when the packaged "config" file names no score service.</summary>
    public static string ScoreServicePrefix => Values.Text(SCORE_SERVICE_KEY) ?? "";

    /// <summary>The bearer that lets the game write contest totals.</summary>
    public static string LegacyScoreToken => Values.Require(RequiredSetting.LegacyScoreToken);

    private static Settings Values => Runtime.Current.Settings;
}
