using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Orvane.Tavrenic.StandIn;

/// <param name="Target">The path and query exactly as they were sent.</param>
/// <param name="Headers">By name, whatever its case.</param>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    private const string BEARER = "Bearer";

    /// <summary>Still percent-encoded.</summary>
    public string Path => Target.Split('?', 2)[0];

    /// <summary>Still percent-encoded, without the question mark.</summary>
    public string QueryText => Target.Split('?', 2) is [_, var query] ? query : "";

    /// <summary>Null without a bearer header; empty when the header holds the word alone.</summary>
    public string? Bearer => Header(HeaderNames.Authorization)?.Split(' ', 2) switch
    {
        [BEARER] => "",
        [BEARER, var token] => token,
        _ => null,
    };

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    public string? Query(string name) => Field(QueryText, name);

    /// <summary>Null too when the body is not declared as a form.</summary>
    public string? Form(string name) => HasBodyOfType("application/x-www-form-urlencoded") ? Field(Body, name) : null;

    internal bool HasBodyOfType(string mediaType) =>
        MediaTypeHeaderValue.TryParse(Header(HeaderNames.ContentType), out var type) && type.MatchesMediaType(mediaType);

    internal string? Cookie(string name) =>
        CookieHeaderValue.TryParseList([Header(HeaderNames.Cookie) ?? ""], out var cookies)
            ? cookies.FirstOrDefault(cookie => cookie.Name == name)?.Value.Value
            : null;

    private static string? Field(string encoded, string name) =>
        QueryHelpers.ParseQuery(encoded).TryGetValue(name, out var values) ? values[0] : null;
}
