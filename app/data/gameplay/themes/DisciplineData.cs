using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Data.Gameplay;

public sealed class DisciplineData : BaseThemeDataExtended
{
    public DisciplineData() : base("", [], parent: null) { }

    /// <summary>A discipline named after its id, for content that has none of its own.</summary>
    public DisciplineData(string id) : base(id, new ThemeLocalizedString(id), parent: null) { }

    public DisciplineData(IThemeIdentifiable identifiable, SoDisciplineVisual? visual)
        : base(identifiable.GetId(), identifiable.GetName(), parent: null) => Visual = visual;

    public override ThemeType Type => ThemeType.Discipline;
    public SoDisciplineVisual? Visual { get; }

    public void AddYears(params IEnumerable<YearData> years) => _children.AddMissing(years);
}
