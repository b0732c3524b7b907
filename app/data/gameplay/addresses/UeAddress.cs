using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

public readonly record struct UeAddress(IThemeIdentifiable Discipline, IThemeIdentifiable Year, IThemeIdentifiable Ue)
{
    public YearAddress ToYearAddress() => new(Discipline, Year);

    /// <summary>Whether the current user has the unit's full record and its summary. False for the default address.</summary>
    public bool SaveExists() => Ue?.GetId() is { } id && SaveUeData.Exists(id) && SaveUePartialData.Exists(id);
}
