namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A course unit ("unité d'enseignement").</summary>
public sealed class UeData : BaseThemeDataExtended
{
    public UeData() : base("", [], parent: null) { }

    public UeData(IThemeIdentifiable identifiable, YearData parent) : base(identifiable.GetId(), identifiable.GetName(), parent) { }

    public override ThemeType Type => ThemeType.Ue;

    public void AddChapters(params IEnumerable<ChapterData> chapters) => _children.AddMissing(chapters);

    public ChapterData? GetChapter(string id) => FindChapter(id);
}
