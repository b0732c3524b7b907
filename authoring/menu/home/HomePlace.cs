/*
 * Lays out the home place: a bar with the greeting and the options button, then a scrolling feed
 * of contests, recent chapters and the tutorial button. The constructor does the wiring in order,
 * since the contest handler feeds both the contest screen and the carousel, and the carousel needs
 * that screen's handler. Contest and TutorialButton stay public for code outside to use. Welcome,
 * History and HistoryRow build the views of the feed and bar.
 */
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Authoring.Menu.MenuWidgets;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The welcome, the contests and the recent chapters, and the way to the options.</summary>
public sealed class HomePlace : MenuPlace
{
    /// <summary>
    /// Side of the professor's picture that stands in for an empty history.
    /// </summary>
    private const float NO_HISTORY_OWL = 300;

    public HomePlace(GameModeLauncherOverlay launcher, SceneObject footer) : base(OpenedTabRadio.OpenedTab.Home)
    {
        var radios = Radios.Current;
        var contests = new ContestCatalogHandler(DownloadAssets.Current.ContestCatalogRequest).On(Handlers);
        Contest = ContestScreen.AddTo(this, contests);
        TutorialButton = SecondaryButton(MenuStrings.ReplayTutorial, icon: Icons.Tutorial).WithTapSound();

        var options = OptionsScreen.Build(out var closeOptions);
        // Adding the developer panel makes its tab as well as its button, so without the setting
        // neither exists.
        var bar = TitleBar(
        [
            Welcome().Grow(),
            .. DeveloperPanel.IsAskedFor ? [DeveloperPanel.AddTo(this, launcher)] : Array.Empty<Button>(),
            IconButton("Open options", Icons.Options).As(out var openOptions),
        ]);
        // The heading stands further from the banner than from its chapters, which it names.
        var feed = Column(Gap.MEDIUM,
            ContestCarousel.Build(contests, Contest),
            Column(Gap.NONE, Heading(MenuStrings.RecentChapters)).Padded(new Edges(Top: Gap.MEDIUM)),
            History(),
            TutorialButton).Padded(new Edges(Bottom: Gap.MEDIUM));
        // The options are a sibling of the page, not a part of its scrolling feed. The handler
        // gets both the opening and the closing button, as OptionsScreen.Build leaves the closing
        // one unwired.
        Root.Containing(MenuPage(bar, Scroller(feed).Grow()), options)
            .With(new HomeMenuHandler(footer, options, [openOptions, closeOptions]));
        Handlers.With(new HistoryHandler(radios.MenuEvents, radios.ActivePlaylist, radios.History));
    }

    public ContestMenuHandler Contest { get; }
    public Button TutorialButton { get; }

    private static HomeAvatarView Welcome()
    {
        var avatar = Avatar(ROW_ICON);
        var greeting = Title().Limited().Grow();
        var row = Row(Gap.MEDIUM, Disc(Palette.Quiet, ROW_ICON).Containing(avatar), greeting);
        return new HomeAvatarView(greeting, MenuStrings.Welcome, avatar, Avatars.Anonymous).On(row);
    }

    private static HistoryDisplay History()
    {
        // The rows are made once, up to the radio's maximum, and start hidden; the display is
        // handed this fixed set rather than a template.
        HistoryView[] entries = [.. Enumerable.Range(0, HistoryContextRadio.MAX_ENTRIES).Select(_ => HistoryRow().Inactive())];
        var none = Column(Gap.MEDIUM,
            Picture(Cast.Professor.GetSprites()[CharacterState.Idle]).Size(NO_HISTORY_OWL),
            Body(MenuStrings.NoHistory).Colored(Palette.LightSecondary).Centered()).Padded(Gap.MEDIUM).Inactive();
        // The placeholder shares the column with the rows and is also hidden at first, so nothing
        // shows until the display turns something on.
        return new HistoryDisplay(entries, none, Radios.Current.History).On(Column(Gap.MEDIUM, [none, .. entries]));
    }

    private static HistoryView HistoryRow()
    {
        var button = CardButton("History entry", ListRow(
            DisciplineIcon().As(out var icon),
            RowNames(out var name, out var subName),
            Glyph(Icons.Play, Palette.Violet, TextSize.HEADING))).WithTapSound();
        return new HistoryView(button, icon, name, subName, Radios.Current.MenuEvents).On(button);
    }
}
