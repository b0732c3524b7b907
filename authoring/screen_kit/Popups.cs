/*
 * Builds the popup manager and the popups it can open. Manager maps each popup's id to a template,
 * so a popup's objects are made when its template is built. SimplePopup and ChoicePopup lay their
 * parts out in Frame, catch them on the way with As, and hand them to the element that drives
 * them. The contests popup is a choice popup with a trophy badge above its title.
 */
using Orvane.MenuManager.Popup;
using Orvane.MenuManager.Samples;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Authoring.ScreenKit;

public static class Popups
{
    private const float BADGE = 144;
    private const int MOST_TITLE_LINES = 3;
    private const int MOST_MESSAGE_LINES = 16;

    private static readonly Template<Button> ChoiceButton = new("Choice button", () => PrimaryButton(null).Grow().Inactive());

    public static PopupManager Manager()
    {
        // The lambdas around ChoicePopup are needed, since a method with a params argument does
        // not convert by name to a delegate without arguments. They also make a new badge at each
        // build. The ids must differ, because ToDictionary throws on a duplicate key.
        Template[] popups =
        [
            new(SimplePopupCaller.DEFAULT_POPUP_ID, SimplePopup),
            new(PopupHandler.CHOICE_POPUP, () => ChoicePopup()),
            new(ContestsDisplay.FINISHED_CONTESTS_POPUP, () => ChoicePopup(Badge(Icons.Trophy, Palette.Orange, BADGE))),
        ];
        // The same button is given to the manager as its background and placed under the manager's
        // own object.
        var background = new Button().On("Popup background").Inactive();
        return new PopupManager(background, popups.ToDictionary(popup => popup.Name))
            .On("Popups", background).With(new Canvas(Layers.POPUP));
    }

    private static SimplePopupElement SimplePopup()
    {
        var frame = Frame(
            Header().As(out var title),
            Message().As(out var message),
            PrimaryButton(ScreenKitStrings.Understood).As(out var close));
        return new SimplePopupElement(title, message, close).On(frame);
    }

    private static ChoicePopupElement ChoicePopup(params IEnumerable<ISceneNode> emblem)
    {
        // The description, the answer field and the tick box start inactive, so a popup begins
        // with only its emblem, title and button row. The element below receives all three.
        // Without an emblem, the title comes first.
        var frame = Frame(
        [
            .. emblem,
            Header().As(out var header),
            Message().Inactive().As(out var description),
            InputField("Answer").Inactive().As(out var field),
            CheckBox("Tick").Inactive().As(out var toggle),
            Group("Buttons", Row(Gap.SMALL).Fill().As(out var buttons)).Height(Metrics.BUTTON_HEIGHT),
        ]);
        // The title is passed by itself, but the description goes by key, and the key must be the
        // one that PopupHandler defines.
        Dictionary<string, Label> labels = new() { [PopupHandler.CHOICE_POPUP_DESC_LABEL] = description };
        return new ChoicePopupElement(header, labels, field, toggle, ChoiceButton, buttons.Box)
        {
            MinButtonContainerAnchorX = Vector2.UnitY,
            MaxButtonContainerAnchorX = Vector2.UnitY,
        }.On(frame);
    }

    /// <summary>Each popup dims those under it, but lets taps through to the manager's background.</summary>
    private static SceneObject Frame(params IEnumerable<ISceneNode> items) =>
        Group("Popup", Scrim().Set(scrim => scrim.BlocksPointer = false), Dialog(items)).Inactive();

    private static Label Header() => Title().InInk().Centered().Limited(MOST_TITLE_LINES);

    private static Label Message() => Body().Colored(Palette.InkSecondary).Centered().Limited(MOST_MESSAGE_LINES);
}
