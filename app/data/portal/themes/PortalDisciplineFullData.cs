/*
 * A discipline whose years lead down to chapters and their questions.
 */
namespace Orvane.Tavrenic.Data.Portal;

public sealed class PortalDisciplineFullData : PortalBaseThemeData
{
    public PortalYearFullData[]? Years;
}
