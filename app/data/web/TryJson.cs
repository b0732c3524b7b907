namespace Orvane.Tavrenic.Data.Web;

/// <summary>The outcome of a download; the text is empty when it failed.</summary>
public readonly record struct TryJson(bool Success, string Json);
