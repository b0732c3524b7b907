/*
 * Pairs an option's name with either a typed holder or a template of its own content, depending on
 * the constructor used. The menu builder probes the typed properties, of which at most one is
 * non-null, to choose the template it copies and the holder it wires.
 */
using Orvane.OptionsMenu.OptionEvents;

namespace Orvane.OptionsMenu;

/// <summary>
/// One authored option: <c>new OptionEvent("Connexion", new OptionEvent_Button { OnClick = account.Login })</c>.
/// </summary>
public sealed class OptionEvent
{
    private readonly OptionEvent_? _holder;

    public OptionEvent(string name, OptionEvent_ holder) => (OptionName, _holder) = (name, holder);

    /// <summary>An option that brings its own content.</summary>
    public OptionEvent(string name, Template specialOption) => (OptionName, SpecialOption) = (name, specialOption);

    public enum OptionEventType
    {
        Button,
        Toggle,
        SliderButton,
        Slider,
        InputField,
        Dropdown,
        Special,
    }

    public string OptionName { get; }
    public bool Show { get; init; } = true;
    /// <summary>
    /// The special constructor leaves the holder null, hence the fallback.
    /// </summary>
    public OptionEventType Type => _holder?.Type ?? OptionEventType.Special;

    /// <summary>
    /// A cast to another kind gives null, which is what lets the builder match on these properties.
    /// </summary>
    public OptionEvent_Button? ButtonOptions => _holder as OptionEvent_Button;
    public OptionEvent_Toggle? ToggleOptions => _holder as OptionEvent_Toggle;
    public OptionEvent_SliderButton? SliderButtonOptions => _holder as OptionEvent_SliderButton;
    public OptionEvent_Slider? SliderOptions => _holder as OptionEvent_Slider;
    public OptionEvent_InputField? InputFieldOptions => _holder as OptionEvent_InputField;
    public OptionEvent_Dropdown? DropdownOptions => _holder as OptionEvent_Dropdown;
    public Template? SpecialOption { get; }
}
