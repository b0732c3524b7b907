using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Data.Config;

/// <summary>A server's address, so that a build can be pointed elsewhere by editing its configuration file alone.</summary>
public sealed class SoStreamingDomain(
    SoStreamingConfigHandler configHandler, string defaultUrl, string configType = "unknownType")
    : IDomainSource, IStreamingConfigElement
{
    private readonly SoStreamingConfigHandler _configHandler = configHandler;
    private readonly string _configType = configType;
    private readonly string _defaultUrl = defaultUrl;

    public async Task<string> GetDomain() =>
        await _configHandler.GetContent(_configType) is { Length: > 0 } url ? url : _defaultUrl;

    public SoStreamingConfigHandler GetConfigHandler() => _configHandler;

    public string GetConfigType() => _configType;

    public string GetContent() => _defaultUrl;
}
