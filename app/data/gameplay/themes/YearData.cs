namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class YearData : BaseThemeDataExtended
{
    public YearData() : base("", [], parent: null) { }

    /// <summary>A year named after its id, for content that has none of its own.</summary>
    public YearData(string id) : base(id, new ThemeLocalizedString(id), parent: null) { }

    public YearData(IThemeIdentifiable identifiable, DisciplineData parent)
        : base(identifiable.GetId(), identifiable.GetName(), parent) { }

    public override ThemeType Type => ThemeType.Year;

    public void AddUes(params IEnumerable<UeData> ues) => _children.AddMissing(ues);
}
