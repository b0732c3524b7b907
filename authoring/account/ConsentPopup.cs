/*
 * Assembles the consent popup and returns its manager. The policy text goes in a scroller, the two
 * buttons share a row, and the container that drives them sits on the modal, hidden at first. The
 * manager sits on the canvas outside it, so hiding the popup does not switch the manager off.
 */
using Orvane.Tavrenic.Authoring.WebView;
using Orvane.XAPI;
using Orvane.XAPIPortalLink;

namespace Orvane.Tavrenic.Authoring.Account;

public static class ConsentPopup
{
    /// <summary>
    /// Caps the scroller's height, so a longer policy scrolls instead of stretching the modal.
    /// </summary>
    private const float TALLEST_TEXT = 1000;
    private const float POLICY_TEXT_SIZE = 34;

    public static EULAManager Build()
    {
        var policy = Words(null, POLICY_TEXT_SIZE, Palette.Ink).OpeningLinks();
        // The text keeps clear of the scrollbar, which sits just beyond its right edge.
        var scroller = Scroller(Column(Gap.NONE, policy).Padded(new Edges(Right: Gap.MEDIUM)))
            .Set(view => view.MaxHeight = TALLEST_TEXT);
        var modal = Modal(
            Emblem(Icons.Privacy, Palette.Action),
            Title(AccountStrings.ConsentTitle).InInk().Centered(),
            scroller,
            Row(Gap.MEDIUM,
                SoftButton(null).Width(0).Grow().As(out var decline),
                PrimaryButton(null).Width(0).Grow().As(out var accept)));
        accept.Object.Add(new LoneChoiceLook(accept, decline));
        decline.Object.Add(new LoneChoiceLook(accept, decline));
        var container = new EULAContainer(accept, decline, policy).On(modal).Inactive();
        return new EULAManager_Orvane(container).On(new Canvas(Layers.POPUP).On("Consent", Screen(container)));
    }
}
