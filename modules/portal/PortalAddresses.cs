namespace Orvane.Portal;

/// <summary>The maker's sites as the settings name them, without a final slash.</summary>
public static class PortalAddresses
{
    private const string HTTP = "http://";
    private const string HTTPS = "https://";

    public static string Production => Read("portalUrl");
    public static string PreProduction => Read("portalPreProductionUrl");
    public static string Website => Read("websiteUrl");

    /// <summary>Whether the two addresses have one scheme, host and port.</summary>
    public static bool HaveSameOrigin(string? first, string? second) =>
        WebAddress.Parse(first) is { } one && WebAddress.Parse(second) is { } other
        && (one.Scheme, one.IdnHost, one.Port) == (other.Scheme, other.IdnHost, other.Port);

    /// <summary>Passwords and tokens travel to these addresses, so plain http is kept for loopback alone.</summary>
    private static string Read(string key)
    {
        var address = Runtime.Current.Settings.RequireAddress(key).Trim().TrimEnd('/');
        return WebAddress.Parse(address) is { Scheme: "http", IsLoopback: false } ? HTTPS + address[HTTP.Length..] : address;
    }
}
