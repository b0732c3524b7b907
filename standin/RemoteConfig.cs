using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn;

/// <summary>A flat object of strings. It starts by publishing, for every platform, the version it was built with.</summary>
internal sealed class RemoteConfig
{
    private static readonly string[] Platforms = ["Linux", "Windows", "OSX", "Android", "IPhone", "WebGL"];

    // Clients take the first key that fits their platform, so the order is part of the answer.
    private readonly OrderedDictionary<string, string> _values = [];

    public RemoteConfig(string origin)
    {
        Set("Base Download URL", origin + "/");
        foreach (var platform in Platforms)
            Set($"Version {platform}", typeof(RemoteConfig).Assembly.GetName().Version?.ToString(fieldCount: 3));
    }

    public void Map(Router router) => router.Get(Deployment.REMOTE_CONFIG_PATH, _ => Reply.Json(_values));

    public void Set(string key, string? value)
    {
        if (value is null)
            _values.Remove(key);
        else
            _values[key] = value;
    }
}
