/*
 * A reference attached to a question; link and text may each be null.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalSourceData
{
    public string? url;
    public string? text;
}
