/*
 * A year whose units come as the catalog lists them.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalYearPartialData : PortalBaseThemeData
{
    public PortalUePartialData[]? Ues;
}
