using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The years of a discipline.</summary>
public static class YearsScreen
{
    /// <summary>Makes the screen a tab of the place, and gives the handler that opens it.</summary>
    public static YearMenuHandler AddTo(MenuPlace place)
    {
        var rows = Column(Gap.MEDIUM).Padded(new Edges(Bottom: Gap.MEDIUM));
        var tab = place.Tab("Years").Containing(MenuPage(
            DisciplineHeader.Build(place.BackButton(), out var header),
            Heading(MenuStrings.ChooseYear),
            Scroller(rows).Grow()));
        return new YearMenuHandler(tab, header, new(rows, new("Year", YearRow)), Radios.Current.MenuEvents);
    }

    /// <summary>Makes a button show a year: its long name and, when it has one, its short one.</summary>
    public static YearView AsYear(this Button button, Label name, Label shortName) =>
        new YearView(name, button, shortName, new LocalizedLabel(name).On(name), MenuStrings.Years, Radios.Current.MenuEvents)
            .On(button);

    private static YearView YearRow()
    {
        var shortName = Heading().Colored(Palette.Action).Centered().Limited();
        var blank = Glyph(Icons.Tutorial, Palette.Action).At(Spot.Center);
        shortName.With(new OnShowing(isShown => blank.Enabled = !isShown));
        return CardButton("Year", ListRow(
            Shape(Palette.ActionSoft, TILE_RADIUS).Size(ROW_ICON).Containing(blank, shortName),
            Heading().InInk().Limited().Grow().As(out var name),
            Glyph(Icons.Forward, Palette.Violet, TextSize.HEADING))).AsYear(name, shortName);
    }
}
