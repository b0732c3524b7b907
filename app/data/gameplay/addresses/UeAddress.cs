namespace Orvane.Tavrenic.Data.Gameplay;

public readonly record struct UeAddress(IThemeIdentifiable Discipline, IThemeIdentifiable Year, IThemeIdentifiable Ue)
{
    public YearAddress ToYearAddress() => new(Discipline, Year);
}
