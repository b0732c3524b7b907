namespace Orvane.XAPI;

internal static class Iris
{
    /// <summary>
    /// The stores know verbs and activities by ids that spell out even a default port. Only <see cref="Uri.OriginalString"/>
    /// keeps it: <see cref="Uri.ToString"/> drops it again.
    /// </summary>
    public static Uri WithExplicitPort(this Uri iri) => new(new UriBuilder(iri.OriginalString).ToString());
}
