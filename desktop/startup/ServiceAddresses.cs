using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>The servers that a game talks to, as its "config" file and its settings name them.</summary>
public sealed class ServiceAddresses(Settings settings, PackagedFiles packaged)
{
    public const string CONFIG_FILE = "config";

    private static readonly Service[] Services =
    [
        new(DataSettings.CONTENT_SERVER_KEY, "", DownloadAssets.CONTENT_CONFIG_KEY),
        new(DataSettings.SCORE_SERVICE_KEY, Deployment.SCORE_PREFIX_PATH, DownloadAssets.SCORE_CONFIG_KEY),
        new("portalUrl", ""),
        new("portalPreProductionUrl", ""),
        new("websiteUrl", ""),
        new("remoteConfigUrl", Deployment.REMOTE_CONFIG_PATH),
    ];

    private readonly string[] _configLines = packaged.Exists(CONFIG_FILE) ? File.ReadAllLines(packaged.PathOf(CONFIG_FILE)) : [];

    public bool AreIncomplete => Services.Any(service => AddressOf(service) == null);

    public bool AnyIsLocal => Services.Any(service => WebAddress.Parse(AddressOf(service)) is { IsLoopback: true });

    /// <summary>Points the settings at a stand-in, for each service that has no address yet.</summary>
    /// <param name="origin">Scheme, host and port, without a final slash.</param>
    public void FillFromStandIn(string origin)
    {
        foreach (var service in Services.Where(service => AddressOf(service) == null))
            settings.Set(service.SettingKey, origin + service.StandInPath);
    }

    private string? AddressOf(Service service) =>
        FromConfig(service.ConfigKey) ?? (settings.Text(service.SettingKey) is { Length: > 0 } address ? address : null);

    private string? FromConfig(string? key) =>
        key != null && SoStreamingConfigHandler.FindEntry(_configLines, key) is [_, { Length: > 0 } value, ..] ? value : null;

    private sealed record Service(string SettingKey, string StandInPath, string? ConfigKey = null);
}
