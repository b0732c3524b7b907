using Orvane.WebView;
using Orvane.WebView.PellixWV;

namespace Orvane.Tavrenic.Authoring.WebView;

/// <summary>
/// The in-app browser. Attach it once, at the root: it keeps itself across scenes, and shows nothing until opened.
/// </summary>
public static class WebViewPanel
{
    private const float BAR_HEIGHT = WebViewManager_Pellix.DEFAULT_TOP_OFFSET;
    private const float DOTS_WIDTH = 40;
    private const float DOT_SECONDS = 0.4f;

    /// <summary>Lays pages out about as wide as on a phone.</summary>
    private const float PAGE_RESOLUTION = 0.36f;

    public static WebViewManager_Pellix Build()
    {
        var background = Backdrop().Set(backdrop => backdrop.BlocksPointer = true).Inactive();
        var page = new BrowserSurface { Resolution = PAGE_RESOLUTION }.On("Page").Fill(new Edges { Top = BAR_HEIGHT });
        var waitingPanel = WaitingPanel(out var notice).Inactive();
        var errorPanel = ErrorPanel().Inactive();
        var content = Screen(waitingPanel, page, errorPanel, TopBar(out var close)).Inactive();

        var manager = new WebViewManager_Pellix(
            background.Object, content, close, page, waitingPanel, errorPanel, notice, new WebViewLog(), BAR_HEIGHT);
        return manager.On(new Canvas(Layers.WEB_VIEW).On("Web view", background, content));
    }

    /// <summary>Makes the label's link tags open: e-mail addresses in the mail program, the rest in this browser.</summary>
    public static Label OpeningLinks(this Label label) => label.With(new Glyphon_LinkClicker(label));

    private static SceneObject TopBar(out Button close) =>
        Group("Bar",
            Shape(Palette.Bar).Bleed(vertically: false),
            Row(Gap.SMALL, Heading(WebViewStrings.Title).Grow(), IconButton("Quitter la page", Icons.Close).As(out close))
                .Padded(new Edges { Left = Metrics.MARGIN, Right = Gap.MEDIUM }))
        .Height(BAR_HEIGHT).AlongTop();

    // The notice is hidden only when the next load starts, so it has to go away with this panel.
    private static SceneObject WaitingPanel(out OverwaitingNotice notice)
    {
        var dots = Body().Width(DOTS_WIDTH);
        var panel = Page(
            Middle(Spinner()),
            Row(Gap.NONE, Spacer(), Body(WebViewStrings.Loading),
                dots.With(new TextAnimation(dots, DOT_SECONDS, ".", "..", "...", "")), Spacer()),
            Card(
                Body().InInk().Centered().As(out var text),
                PrimaryButton(null).As(out var special),
                SoftButton(WebViewStrings.Close).As(out var close))
                .Padded(Metrics.MARGIN).Named("Slow notice").Inactive().As(out var card));
        notice = new OverwaitingNotice(card, text, close, special, special.MainLabel());
        return panel.Aligned(Align.Center, Align.Stretch).Named("Waiting");
    }

    private static ErrorPanelHandler ErrorPanel()
    {
        var dialog = Dialog(
            Emblem(Icons.Warning, Palette.Wrong),
            Explanation(WebViewStrings.LoadFailedTitle, WebViewStrings.LoadFailed).As(out var loadFailed),
            Explanation(WebViewStrings.NoBrowserTitle, WebViewStrings.NoBrowser).As(out var noBrowser),
            Explanation(WebViewStrings.BrowserStoppedTitle, WebViewStrings.BrowserStopped).As(out var browserStopped),
            PrimaryButton(WebViewStrings.Close).As(out var close));
        return new ErrorPanelHandler(close, loadFailed, noBrowser, browserStopped).On(dialog.Named("Error"));
    }

    private static SceneObject Explanation(LocalizedString title, LocalizedString text) =>
        Column(Gap.SMALL, Title(title).InInk().Centered(), Body(text).InInk().Centered());
}
