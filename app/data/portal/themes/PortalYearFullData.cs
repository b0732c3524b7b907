/*
 * A year whose units come with their chapters and questions.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalYearFullData : PortalBaseThemeData
{
    public PortalUeFullData[]? Ues;
}
