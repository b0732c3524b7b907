namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>The files of <c>portal/assets</c>, embedded so that the portal works with any content folder.</summary>
internal static class PortalAssets
{
    public static byte[] Read(string name)
    {
        using var stream = typeof(PortalAssets).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
