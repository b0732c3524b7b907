/*
 * Builds the replies that handlers return. The text factories pass through Utf8, which encodes the
 * text and starts from status 200; a different status, reason or header is then set on a copy, so
 * a shared instance such as NotFound stays unchanged.
 */
using System.Net;
using System.Text;
using Microsoft.Net.Http.Headers;

namespace Orvane.Tavrenic.StandIn.Http;

internal sealed record Reply(HttpStatusCode Status, string ContentType, byte[] Body)
{
    public static readonly Reply NotFound = Text("Nothing here.", HttpStatusCode.NotFound);

    /// <summary>Replaces the usual words of the status line.</summary>
    public string? Reason { get; init; }

    public IReadOnlyList<(string Name, string Value)> Headers { get; private init; } = [];

    public static Reply Json(object value) => JsonText(StandIn.Json.Write(value));

    public static Reply JsonText(string json) => Utf8("application/json", json);

    public static Reply Html(string page) => Utf8("text/html", page);

    public static Reply Text(string text, HttpStatusCode status) => Utf8("text/plain", text) with { Status = status };

    public static Reply BadRequest(string why) => Text(why, HttpStatusCode.BadRequest);

    public static Reply Unauthorized(string why) => Text(why, HttpStatusCode.Unauthorized);

    /// <summary>
    /// Status 303 makes the client fetch the target with GET, even when it is answering a POST.
    /// </summary>
    public static Reply Redirect(string target) => Text("", HttpStatusCode.SeeOther).WithHeader(HeaderNames.Location, target);

    /// <summary>
    /// Appends to a new list, so the receiver keeps its own headers and a name added twice is sent
    /// twice.
    /// </summary>
    public Reply WithHeader(string name, string value) => this with { Headers = [.. Headers, (name, value)] };

    private static Reply Utf8(string mediaType, string text) =>
        new(HttpStatusCode.OK, $"{mediaType}; charset=utf-8", Encoding.UTF8.GetBytes(text));
}
