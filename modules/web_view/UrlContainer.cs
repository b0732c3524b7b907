/*
 * Holds an address with its own copy of the headers, taken at construction, or null.
 */
namespace Orvane.WebView.PellixWV;

public sealed class UrlContainer(string url, IReadOnlyDictionary<string, string>? additionalHttpHeaders = null)
{
    public string Url => url;
    public IReadOnlyDictionary<string, string>? AdditionalHttpHeaders { get; } = additionalHttpHeaders?.ToDictionary();
}
