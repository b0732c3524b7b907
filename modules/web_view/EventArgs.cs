namespace Orvane.WebView;

/// <summary>What a page sent.</summary>
/// <param name="Origin">
/// Scheme, host and port of the sender, as the browser reports them. Check it before trusting the value.
/// </param>
public sealed record EventArgs<T>(T Value, string Origin);
