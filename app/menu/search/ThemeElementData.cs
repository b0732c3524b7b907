/*
 * Adds to the basic row data what a search result displays and the address that its click uses.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

public sealed record ThemeElementData : ScrollElementData
{
    public required string DisciplineId { get; init; }
    public required YearAddress ClickAddress { get; init; }
    public string Info { get; init; } = "";
    public string SubInfo { get; init; } = "";
}
