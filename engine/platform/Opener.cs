namespace Orvane.Engine.Platform;

/// <summary>
/// Hands web and e-mail addresses to the system. Any other kind could start a program, and is refused; so is an e-mail address
/// with fields after "?", which could add recipients or attach the player's files to the message.
/// </summary>
public sealed class Opener(Action<Uri> launch)
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !IsSafe(uri))
        {
            Log.Warning("Refused to open an address that is not http, https or a bare mailto.");
            return false;
        }
        launch(uri);
        return true;
    }

    private static bool IsSafe(Uri address) =>
        address.Scheme is "http" or "https" || (address.Scheme == "mailto" && address.Query.Length == 0);
}
