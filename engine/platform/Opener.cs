namespace Orvane.Engine.Platform;

/// <summary>Hands web and e-mail addresses to the system. Any other kind could start a program, and is refused.</summary>
public sealed class Opener(Action<Uri> launch)
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("Refused to open an address that is not http, https or mailto.");
            return false;
        }
        launch(uri);
        return true;
    }
}
