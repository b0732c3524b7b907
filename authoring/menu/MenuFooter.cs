/*
 * Builds the footer's three buttons and the ring that holds the contents of the three places, and
 * keeps the two in step. A click on a button leads to Open, which moves the bar's focus, turns the
 * ring, returns the place to its root and drops the chapter selection. MenuScene calls Open too,
 * to bring up the lists. Places, buttons and ring share one order, because Open uses the number of
 * an OpenedTab as the index in all three.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Sounds;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The bar at the foot of the menu, and the ring of places that it turns.</summary>
public sealed class MenuFooter
{
    private const float HEIGHT = 176;
    private const float MARK_WIDTH = 96;

    private readonly IReadOnlyList<MenuPlace> _places;

    public MenuFooter(MenuPlace home, MenuPlace disciplines, MenuPlace lists)
    {
        // Position must equal the number of the matching OpenedTab; a place added or moved here
        // needs the same change in the buttons below.
        _places = [home, disciplines, lists];
        FooterTabButton[] buttons =
        [
            PlaceButton(OpenedTab.Home, MenuStrings.Home, Icons.Home, Icons.HomeOutline),
            PlaceButton(OpenedTab.Disciplines, MenuStrings.Disciplines, Icons.Disciplines, Icons.DisciplinesOutline),
            PlaceButton(OpenedTab.Lists, MenuStrings.Lists, Icons.Lists, Icons.ListsOutline),
        ];

        // The bar reaches under the system's own, below the safe area.
        var surface = Shape(Palette.Bar).Bleed().Set(bar => bar.Box.OffsetMax = bar.Box.OffsetMax with { Y = 0 });
        // The handler gets the buttons alone, so the surface, though a child of the same row, does
        // not shift their indices.
        Bar = new FooterTabHandler(buttons).On(Row(Gap.SMALL, [surface, .. buttons]))
            .Aligned(Align.Center, Align.Stretch).Padded(Edges.Symmetric(Gap.SMALL, Gap.TINY)).Height(HEIGHT).Named("Footer");
        // The contents serve twice, in the same order: as the tabs that the handler switches, and
        // as the children of its node.
        Ring = new TabsFamilyHandler("Footer", [.. _places.Select(place => place.Content)])
            .On("Places", _places.Select(place => place.Content));
        Ring.With(new TabSound(Ring));
    }

    public FooterTabHandler Bar { get; }
    public TabsFamilyHandler Ring { get; }

    /// <summary>A place always opens on its root: its other tabs lose their rows when they are hidden.</summary>
    public void Open(OpenedTab place)
    {
        Bar.Focus((int)place);
        Ring.OpenTab((int)place);
        // ShowRoot requires a place that is showing, so it must follow OpenTab.
        _places[(int)place].ShowRoot();
        Radios.Current.ChapterSelection.Clear();
    }

    private FooterTabButton PlaceButton(OpenedTab place, LocalizedString name, Icon focused, Icon unfocused)
    {
        var icon = Glyph(unfocused, Palette.LightMuted);
        var label = Words(name, TextSize.CAPTION, Palette.LightMuted, bold: true).Centered();
        // The mark's visibility drives the colours of icon and label. It starts inactive, which
        // agrees with the muted colour that both are given above.
        var mark = Shape(Palette.Gold, Metrics.ROUND).Size(MARK_WIDTH, Gap.TINY).At(Spot.Top, 0, -Gap.TINY).Inactive()
            .With(new OnShowing(isShown => icon.Color = label.Color = isShown ? Palette.Gold : Palette.LightMuted));
        var content = Column(Gap.TINY, icon, label, mark).Aligned(Align.Center, Align.Stretch);
        // The click handler reads Bar and Ring only when it runs; they are still unassigned while
        // the buttons are being built.
        return new FooterTabButton(mark.Object, icon, focused, unfocused)
            .On(FlatButton($"{place} button", content, () => Open(place)).Grow());
    }
}
