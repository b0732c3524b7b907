using Orvane.Engine.Net;

namespace Orvane.Tavrenic.Data.Web;

/// <summary>The last try of a retried call. The caller disposes the request, and reads it only after a success.</summary>
public readonly record struct TryVanticWebRequest(bool Success, HttpRequest Request);
