/*
 * A discipline whose years list their units without any chapters.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalDisciplinePartialData : PortalBaseThemeData
{
    public PortalYearPartialData[]? Years;
}
