/*
 * Links a year to its chapters. Built from a saved record, it creates the whole branch below with
 * itself as parent; built from a plain identifiable, it starts empty until AddChapters. Neither
 * form enters the unit among the year's children, which is left to AddUes.
 */
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>A course unit ("unité d'enseignement").</summary>
public sealed class UeData : BaseThemeDataExtended
{
    public UeData() : base("", [], parent: null) { }

    public UeData(IThemeIdentifiable identifiable, YearData parent)
        : base(identifiable.GetId(), identifiable.GetName(), parent) { }

    /// <summary>Builds every chapter and question of the record too.</summary>
    public UeData(SaveUeData saved, YearData parent) : this((IThemeIdentifiable)saved, parent) =>
        _children.AddRange(saved.Children.Select(chapter => new ChapterData(chapter, this)));

    public override ThemeType Type => ThemeType.Ue;

    public void AddChapters(params IEnumerable<ChapterData> chapters) => _children.AddMissing(chapters);

    public ChapterData? GetChapter(string id) => FindChapter(id);
}
