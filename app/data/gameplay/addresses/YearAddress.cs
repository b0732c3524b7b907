/*
 * Pairs two levels, compared by their own Equals, not by id.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

public readonly record struct YearAddress(IThemeIdentifiable Discipline, IThemeIdentifiable Year);
