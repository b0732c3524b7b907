namespace Orvane.Engine.Net;

/// <summary>What a request sends, as the transport needs it to send it again at the address that a redirect gives.</summary>
internal sealed record OutgoingRequest(
    HttpMethod Method, Uri Address, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[]? Body, int LargestReply)
{
    /// <summary>
    /// A request that carries a body or credentials (a code, a token, a key) goes to the address it was given and nowhere
    /// else, even on the same server: a redirect could hand them to a page that logs them.
    /// </summary>
    public bool MayFollowRedirects => Method == HttpMethod.Get && Body == null
        && !Headers.Any(header => header.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase));

    public HttpRequestMessage Compose(Uri address)
    {
        var message = new HttpRequestMessage(Method, address) { Content = Body == null ? null : new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            // What the message refuses is a header of the content, which is sent even without a body.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
