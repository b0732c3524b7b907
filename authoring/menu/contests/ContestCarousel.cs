/*
 * Builds the home banner as layers of one frame: a spinner, a message for no contest, another for
 * an unreachable service, the banner itself and two arrows. All but the spinner start inactive, so
 * the spinner is what shows until ContestsDisplay, which receives these pieces, changes that. A
 * tap on the banner records the contest tab as the opened one. OfflinePill, Blaze and Mascot also
 * serve ContestScreen, so a change to them alters both places.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Menu;
using static Orvane.Tavrenic.Data.Radios.OpenedTabRadio;

namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>The banner of the running contests, on the home screen.</summary>
public static class ContestCarousel
{
    private const float HEIGHT = 368;
    /// <summary>
    /// Out of a height of 368 this leaves 104 to spare. The picture needs some of it, since Mascot
    /// lets it reach Gap.TINY past the disc on each side.
    /// </summary>
    private const float OWL = 264;
    /// <summary>
    /// Also the side padding of the banner's content: the arrows lie over the left and right edges,
    /// and 80 on each side keeps the words and the character from under them.
    /// </summary>
    private const float ARROW = 80;

    /// <summary>
    /// The contest screen's handler is a parameter, so ContestScreen.AddTo has to run before this.
    /// </summary>
    public static ContestsDisplay Build(ContestCatalogHandler catalog, ContestMenuHandler tab)
    {
        // The name, the time left and the score get no text here; their labels are taken out with
        // As and handed to the display below. The name may wrap to two lines.
        var words = Column(Gap.TINY,
            Words(ContestStrings.Kicker, TextSize.CAPTION, Palette.Light, bold: true),
            Title().Limited(lines: 2).As(out var name),
            Row(Gap.SMALL,
                Pill(Icons.Timer, Palette.Light, Strong().As(out var timeLeft)),
                Pill(Icons.Trophy, Palette.Gold, Strong().Limited().As(out var score))).Padded(new Edges(Top: Gap.TINY)));
        // The character's props reach past its halo: the gap keeps a long name clear of them.
        var content = Row(Gap.MEDIUM, words.Grow(), Mascot(OWL, out var owl)).Padded(Edges.Symmetric(ARROW, 0));
        // This handler only changes the opened tab. The same button is also given to the display
        // as DisplayedContestButton.
        var banner = CardButton("Contest banner", content, Palette.Action).WithTapSound()
            .Does(() => Radios.Current.OpenedTab.SetLastOpenedTab(OpenedTab.Contest));
        // Single throws unless the button's object carries exactly one Panel, so adding a second
        // panel to that object, or moving the first to a child, breaks the build of the home
        // screen. The panel found is the one whose gradient Blaze sets, and the display gets it as
        // the banner's background.
        var face = Blaze(banner.Object.Components.OfType<Panel>().Single());

        var none = Row(Gap.MEDIUM,
            Glyph(Icons.Trophy, Palette.LightMuted, Metrics.BUTTON_HEIGHT),
            Body(ContestStrings.NoContest).Colored(Palette.LightSecondary)).Aligned(Align.Center, Align.Center);
        var unreachable = Column(Gap.SMALL,
            OfflinePill(),
            Body(ContestStrings.ContestsUnreachable).Colored(Palette.LightSecondary).Centered())
            .Aligned(Align.Center, Align.Center).Padded(Edges.Symmetric(Metrics.MARGIN, 0));
        var frame = Group("Contests",
            Spinner().At(Spot.Center).As(out var spinner),
            none.Inactive(),
            unreachable.Inactive(),
            banner.Inactive(),
            Arrow("Previous contest", Icons.Back).At(Spot.Left).As(out var previous),
            Arrow("Next contest", Icons.Forward).WithTapSound().At(Spot.Right).As(out var next));
        return new ContestsDisplay
        {
            PreviousContestButton = previous,
            NextContestButton = next,
            DisplayedContestButton = banner,
            LoadingIndicator = spinner,
            NoContestLabel = none,
            UnreachableLabel = unreachable,
            ContestName = name,
            ContestTimeLeft = timeLeft,
            ContestLocalScoreLabel = score,
            ContestBannerBackground = face,
            ContestCharacterImage = owl,
            ContestEndedTimeText = ContestStrings.Ended,
            ContestEndedPopupTitle = ContestStrings.FinishedContests,
            ClosePopupText = ContestStrings.Close,
            ContestMenuHandler = tab,
            TimeVisual = ContestStrings.Time,
            ContestCatalogHandler = catalog,
            PortalScoreRadio = DownloadAssets.Current.ContestScores,
        }.On(frame).Backed(Palette.Quiet).Height(HEIGHT);
    }

    /// <summary>What the ranking shows when the score service cannot be reached.</summary>
    public static SceneObject OfflinePill() =>
        Pill(Icons.Offline, Palette.Wrong, Caption(ContestStrings.Disconnected).Colored(Palette.Light));

    /// <summary>Runs a banner's colour into the warm one that all contests share.</summary>
    public static Panel Blaze(Panel banner) =>
        banner.Set(panel => (panel.GradientEnd, panel.GradientDirection) = (Palette.Orange, new Vector2(1.1f, 0.6f)));

    /// <summary>The character on a halo, which keeps it apart from a banner of its own colour.</summary>
    public static Panel Mascot(float size, out Image character) =>
        Disc(Palette.Light.WithAlpha(0.22f), size).Containing(character = Picture().Fill(-Gap.TINY));

    /// <summary>
    /// Narrow but as tall as a full button, to be easy to hit at the banner's edge. It starts
    /// inactive, so no arrow shows while the contests are still loading.
    /// </summary>
    private static Button Arrow(string name, Icon icon) =>
        IconButton(name, icon, color: Palette.Light).Size(ARROW, Metrics.BUTTON_HEIGHT).Inactive();
}
