/*
 * Builds the credits screen: a fixed bar with a back button, and below it a column of rows that a
 * CreditsHandler scrolls. Rows lists what is shown, and Create gives the handler that list, a
 * template for each kind of row and the table that words the keys. The caller's close action is
 * reached by two paths: the back button, and OnCreditsEnd if the handler is still live.
 */
using Orvane.MenuManager.Credits;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

public static class CreditsScreen
{
    private const float SCROLL_SECONDS = 18;
    /// <summary>
    /// Follows the 18 seconds of scrolling, so a full roll takes about 21 seconds to reach its end.
    /// </summary>
    private const float LAST_LOOK_SECONDS = 3;

    /// <summary>Leaves the last rows in the middle of the screen.</summary>
    private const float END_OFFSET = 1400;

    /// <summary>
    /// One icon button plus a padding of Gap.MEDIUM above and below it. Create uses it for the bar
    /// and for two offsets that must cancel out.
    /// </summary>
    private const float BAR_HEIGHT = Metrics.ICON_BUTTON + 2 * Gap.MEDIUM;
    private const float SECTION_GAP = 64;

    /// <summary>
    /// Built once and shared by the screens that Create makes. Strings such as made_by and team are
    /// keys of ScreenKitStrings.CreditRows, whereas the names of libraries, fonts and icons have no
    /// entry there.
    /// </summary>
    private static readonly CreditsElement[] Rows =
    [
        Logo(SplashLogos.GameMark, 360),
        new(CreditsElementType.Custom) { CustomTemplate = new("Name", () => Title(ScreenKitStrings.GameName).Centered()) },
        .. Section("made_by", "team"),
        .. Section("libraries",
            ".NET", "SDL · SDL3-CS", "Skia · SkiaSharp · Svg.Skia", "HarfBuzz", "MathJax · mhchem", "V8 · ClearScript",
            "PuppeteerSharp", "Json.NET", "Bouncy Castle"),
        .. Section("fonts", "Nunito", "Noto Sans · Noto Sans Math", "New Computer Modern"),
        .. Section("icons", "Phosphor Icons"),
        new(CreditsElementType.Space) { Space = 2 * SECTION_GAP },
        Logo(SplashLogos.MakerMark, 200),
        new(CreditsElementType.Text, CreditsElementTextType.ImageDescription, "thanks"),
    ];

    /// <summary>
    /// Fills a screen, and rolls each time it is activated. Its back button and the end of the roll both close it.
    /// </summary>
    public static CreditsHandler Create(Action close)
    {
        // Starts empty: the handler receives this column's box along with the rows.
        var content = Column(Gap.SMALL).AlongTop(Edges.Symmetric(Metrics.MARGIN, 0));
        var bar = Row(Gap.SMALL, IconButton("Back", Icons.Back, close), Title(ScreenKitStrings.Credits))
            .Padded(Gap.MEDIUM).Height(BAR_HEIGHT).AlongTop();
        // The track starts one bar's height above its parent, which itself starts one bar's height
        // below the top of the screen. The offsets add up to zero, so the track spans the whole
        // screen while the clip on its parent keeps the rows from showing behind the bar.
        var wholeScreen = Group("Track", content).Fill(new Edges(Top: -BAR_HEIGHT));
        var roll = Group("Roll", wholeScreen).Fill(new Edges(Top: BAR_HEIGHT)).With(new Clip());
        var credits = new CreditsHandler(content.Box, Rows)
        {
            TextCategoryTemplate = new Template("Category", () => Heading().Colored(Palette.Gold).Centered().Inactive()),
            TextElementTemplate = new Template("Element", () => Body().Centered().Inactive()),
            TextImageDescriptionTemplate =
                new Template("Description", () => Strong().Colored(Palette.LightSecondary).Centered().Inactive()),
            ImageTemplate = new Template("Picture", () => Picture().Inactive()),
            SpaceTemplate = new Template("Space", () => Group("Space").Inactive()),
            LocalizationTable = ScreenKitStrings.CreditRows,
            ScrollDurationInSeconds = SCROLL_SECONDS,
            DelayBeforeEndAfterScroll = LAST_LOOK_SECONDS,
            EndYOffset = END_OFFSET,
        }.On("Credits", roll, bar);

        // A roll goes on to its end after the player has left, and must not then close some other screen.
        credits.OnCreditsEnd += () =>
        {
            if (credits.IsLive)
                close();
        };
        return credits;
    }

    private static CreditsElement Logo(IPicture picture, float height) =>
        new(CreditsElementType.Image) { Image = picture, Height = height };

    /// <summary>
    /// A section is a gap, a heading and one row per name: the icons section gives three elements,
    /// the libraries section eleven.
    /// </summary>
    private static IEnumerable<CreditsElement> Section(string category, params IEnumerable<string> names) =>
    [
        new(CreditsElementType.Space) { Space = SECTION_GAP },
        new(CreditsElementType.Text, CreditsElementTextType.Category, category),
        .. names.Select(name => new CreditsElement(CreditsElementType.Text, CreditsElementTextType.Element, name)),
    ];
}
