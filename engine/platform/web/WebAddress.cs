namespace Orvane.Engine.Platform;

public static class WebAddress
{
    /// <summary>Null unless the text is an absolute http or https address.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>What a log may say of an address: no credentials, query or fragment, where secrets travel.</summary>
    public static string WithoutSecrets(string text) =>
        Parse(text)?.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)
            ?? "(not a web address)";
}
