/*
 * Pairs a token with its expiry in a slot that its constructor enables, whereas the account's
 * other slots stay closed unless asked for.
 */
using Newtonsoft.Json;

namespace Orvane.Portal;

public sealed class LoginToken : LoginInformation<Token>
{
    public LoginToken(string name, string id) : base(name, id) => Enabled = true;
}

public sealed record Token(
    [property: JsonProperty("value")] string? Value,
    [property: JsonProperty("expiresAt")] DateTime ExpiresAt)
{
    /// <summary>Shows the secret: never for the log.</summary>
    public override string ToString() => FormattableString.Invariant($"{{ value: {Value}, expiresAt: {ExpiresAt} }}");
}
