/*
 * Builds a region of options to try the templates with. The first six hand their clicks or values
 * to a debug logger, while the last two are templates, whose builders Popups and Counter run only
 * when the template is built. Each builder makes its handler first, lays out widgets that call
 * that handler, then attaches it to the finished layout with On.
 */
using Orvane.MenuManager.Samples;
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.OptionEvents;
using Orvane.OptionsMenu.Samples;
using static Orvane.OptionsMenu.Samples.ValueDebugLogger;
using static Orvane.Tavrenic.Authoring.Options.OptionWidgets;

namespace Orvane.Tavrenic.Authoring.Options;

/// <summary>
/// One option of each kind, which only log their values, and the popups of every kind: for whoever works on the templates.
/// </summary>
public static class SampleOptions
{
    public static OptionRegion Region(bool show = false) => new("Exemples",
        new("Bouton", new OptionEvent_Button { OnEnable = DebugLogOption, OnClick = () => DebugLogString("Bouton") }),
        new("Case à cocher", new OptionEvent_Toggle { IsOn = true, OnValueChanged = DebugLogBool }),
        new("Interrupteur", new OptionEvent_SliderButton { State = true, OnValueChange = DebugLogBool }),
        new("Curseur", new OptionEvent_Slider { Value = 0.5f, OnValueChanged = DebugLogFloat }),
        new("Champ de texte", new OptionEvent_InputField { PlaceholderText = "Écris ici", OnEndEdit = DebugLogString }),
        new("Liste", new OptionEvent_Dropdown { Options = [new("Un"), new("Deux"), new("Trois")], OnValueChanged = DebugLogInt }),
        new("Fenêtres", new Template("Popups", Popups)),
        new("Compteur", new Template("Counter", Counter)))
    {
        Show = show,
    };

    private static SpecialOptionHandler Counter()
    {
        // The handler comes before the row because the row's buttons need its Decrement and
        // Increment. The count label is created here too, and placed between those buttons below.
        var handler = new SpecialOptionHandler(new Template("Sub option", () => Line(Body())), Strong().As(out var count));
        handler.SetLabelIndex(0);
        return handler.On(Line(
            Name(new LocalizedString("Compteur")).Grow(),
            IconButton("Decrement", Icons.Subtract, handler.Decrement),
            count,
            IconButton("Increment", Icons.Add, handler.Increment)));
    }

    /// <summary>Once shown, it also animates every popup that opens or closes.</summary>
    private static PopupHandler Popups()
    {
        // Here count is the input itself, whose ValueChanged feeds SetChoices, and field is the
        // sunken frame around it. The handler receives the frame, and the column below shows that
        // same frame.
        var count = InputField("Choices", new LocalizedString("Nombre de choix"));
        var field = Sunken(count);
        var sample = new PopupHandler(field);
        count.ValueChanged += sample.SetChoices;
        return sample.On(Block(
            Name(new LocalizedString("Fenêtres")),
            Column(Gap.SMALL,
                field,
                Row(Gap.SMALL,
                    SecondaryButton(new("Choix"), sample.OpenChoicePopup).Grow(),
                    SecondaryButton(new("Saisie"), sample.OpenInputChoicePopup).Grow(),
                    SecondaryButton(new("Case"), sample.OpenToggleChoicePopup).Grow()))));
    }
}
