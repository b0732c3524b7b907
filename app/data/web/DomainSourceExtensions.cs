namespace Orvane.Tavrenic.Data.Web;

internal static class DomainSourceExtensions
{
    /// <summary>
    /// As a browser resolves a link: a leading slash replaces the domain's whole path, else only its last segment.
    /// </summary>
    public static async Task<string> Resolve(this IDomainSource source, string relativeUrl) =>
        new Uri(new Uri(await source.GetDomain()), relativeUrl).AbsoluteUri;
}
