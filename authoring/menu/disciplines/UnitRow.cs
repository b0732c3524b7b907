/*
 * Builds the card of a unit: a header button, and under it a column for the chapters on a shared
 * backing. The right end of the header holds a spinner, a download mark, an update button, an
 * arrow and a tick, which UeView receives and can switch. Three OnShowing links make other objects
 * follow: a note under the name goes with the download mark, another goes with the update button,
 * and the tick's button goes with the arrow.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The card of a course unit, with its chapters under it.</summary>
public static class UnitRow
{
    /// <summary>
    /// One size for the unit's tick, the chapters' ticks and the spinner, so that they match down
    /// the card.
    /// </summary>
    public const float TICK = 64;

    private const float GAUGE_WIDTH = 220;
    private const float CHAPTER_HEIGHT = 116;

    public static UeView Build()
    {
        var radios = Radios.Current;
        var experience = Row(Gap.SMALL,
            Caption().InInk().As(out var level),
            Gauge(Palette.Gold, out var progress, Palette.CardWell).Size(GAUGE_WIDTH, Gap.SMALL));
        // Neither this note nor the next is passed to the view. Each is switched only by its
        // OnShowing link, so removing the link would leave it hidden for good.
        var toDownload = Caption(MenuStrings.ToDownload).InInk().Inactive();
        var outdated = Caption(MenuStrings.UpdateAvailable).InInk().Inactive();

        var arrow = Glyph(Icons.Forward, Palette.InkSecondary, TextSize.HEADING);
        // The spinner and the download mark sit in groups of the same size, so replacing one with
        // the other does not shift the name beside them.
        var spinner = Group("Loading", Spinner(TICK, Palette.Action).At(Spot.Center)).Size(Metrics.ICON_BUTTON).Inactive();
        var download = Group("Download", Badge(Icons.Download, Palette.Action, Metrics.PILL_HEIGHT).At(Spot.Center))
            .Size(Metrics.ICON_BUTTON).Inactive().With(new OnShowing(toDownload.Object.SetActive));
        var updateMark = Glyph(Icons.Refresh, Palette.Ink, TextSize.HEADING).At(Spot.Center);
        // A button of its own within the header button, so a tap on it can start the update apart
        // from what the header does.
        var update = CardButton("Update", Group("Content", updateMark), Palette.Gold)
            .Size(Metrics.PILL_HEIGHT).Inactive().With(new OnShowing(outdated.Object.SetActive));

        // Until the unit is saved its tick is hidden, and the button must not stand between a tap and the download.
        var tick = Glyph(Icons.Unticked, Palette.Action, TICK).At(Spot.Center);
        var check = FlatButton("Tick unit", Group("Content", tick), radius: TILE_RADIUS).Size(Metrics.ICON_BUTTON).Inactive();
        // The arrow starts active and the tick's button does not: once the arrow is enabled the
        // link shows the button, and when the arrow is hidden the button goes with it.
        arrow.With(new OnShowing(check.Object.SetActive));

        var main = CardButton("Unit header", ListRow(
            DisciplineIcon().As(out var icon),
            Column(Gap.NONE, Strong().InInk().Limited().As(out var name), experience, toDownload, outdated).Grow(),
            Row(Gap.SMALL, spinner, download, update, arrow, check)).Padded(new Edges(Gap.MEDIUM, 0, Gap.SMALL)));
        // Left empty here. The view gets it with the ChapterRow factory, which makes the rows as
        // they are needed.
        var chapters = Column(Gap.NONE);
        return new UeView(
            name, check, tick, Icons.Ticked, Icons.Unticked, icon,
            new SimpleExperienceBar(experience, level, progress, ThemeType.Ue, radios.Experience),
            main, arrow, download, update, spinner, new(chapters, new("Chapter", ChapterRow)), MenuStrings.DownloadFailed,
            MenuStrings.DownloadRefusedByDisk,
            radios.UeLoading, DownloadAssets.Current.UeDownloader, radios.MenuEvents, radios.UpdatableUes)
            .On(Column(Gap.NONE, main, chapters).Backed(Palette.ActionSoft));
    }

    /// <summary>
    /// The tick is a plain glyph within the button, so the whole row can be tapped, unlike a unit,
    /// where the tick has a separate button. The view gets both icons to swap between them.
    /// </summary>
    private static ChapterView ChapterRow()
    {
        var button = FlatButton("Chapter", Row(Gap.MEDIUM,
            Body().InInk().Limited(lines: 2).Grow().As(out var name),
            Glyph(Icons.Unticked, Palette.Action, TICK).As(out var tick)).Padded(new Edges(Left: Gap.LARGE, Right: Gap.MEDIUM)),
            radius: Metrics.CARD_RADIUS).Height(CHAPTER_HEIGHT);
        var radios = Radios.Current;
        return new ChapterView(name, button, tick, Icons.Ticked, Icons.Unticked, radios.ChapterSelection, radios.MenuEvents)
            .On(button);
    }
}
