namespace Orvane.XAPI;

/// <summary>A learning record store.</summary>
/// <param name="url">The address of its statements, or the base of that address.</param>
/// <param name="authKey">The whole value of the Authorization header, scheme included.</param>
public readonly record struct LRSAdresseData(string? url, string? authKey)
{
    /// <summary>Leaves the key out, so that no log can show it.</summary>
    public override string ToString() => url ?? "";
}
