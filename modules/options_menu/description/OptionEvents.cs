/*
 * Holds the authored values and handlers of each kind of option and applies them to a live
 * control. The menu builder calls SetInitialState while the option's copy is inactive, shows the
 * copy, and then calls Forward once to attach the change handlers. Initial values are written
 * through the controls' silent setters, and the handlers are attached last, so filling the menu
 * does not report changes to the author's code.
 */
using Orvane.OptionsMenu.Tools;
using static Orvane.OptionsMenu.OptionEvent;

namespace Orvane.OptionsMenu.OptionEvents;

/// <summary>What is particular to a kind of option: its first value, and who hears of its control's events.</summary>
public abstract class OptionEvent_(OptionEventType type)
{
    internal OptionEventType Type => type;
}

/// <summary>
/// T is the control that the holder drives. The builder accepts only a template whose model wraps
/// the same T, so a mismatched pair does not compile.
/// </summary>
public abstract class OptionEvent_<T>(OptionEventType type) : OptionEvent_(type) where T : Control
{
    /// <summary>Runs each time the option is shown: the place to bring it up to date.</summary>
    public Action<OptionModel<T>>? OnEnable { get; init; }

    public Action<OptionModel<T>>? OnDisable { get; init; }

    /// <summary>
    /// Empty by default, for a kind such as the button that has no value to set.
    /// </summary>
    internal virtual void SetInitialState(T control) { }

    /// <summary>
    /// Adds handlers without removing earlier ones, so a second call on the same control would make
    /// each of them run twice per event.
    /// </summary>
    internal abstract void Forward(T control);
}

public sealed class OptionEvent_Button() : OptionEvent_<Button>(OptionEventType.Button)
{
    public Action? OnClick { get; init; }

    /// <summary>
    /// An OnClick left null is harmless, as adding a null delegate changes nothing. The same holds
    /// for the other kinds.
    /// </summary>
    internal override void Forward(Button control) => control.Clicked += OnClick;
}

public sealed class OptionEvent_Toggle() : OptionEvent_<Toggle>(OptionEventType.Toggle)
{
    public bool IsOn { get; init; }
    public Action<bool>? OnValueChanged { get; init; }

    internal override void SetInitialState(Toggle control) => control.SetValueSilently(IsOn);

    internal override void Forward(Toggle control) => control.ValueChanged += OnValueChanged;
}

public sealed class OptionEvent_SliderButton() : OptionEvent_<SliderButton>(OptionEventType.SliderButton)
{
    public bool State { get; init; }
    public Action<bool>? OnValueChange { get; init; }

    /// <summary>
    /// Places the ring at once instead of sliding it. A State of false matches a new switch and
    /// returns early there; the ring is then placed when the switch initializes.
    /// </summary>
    internal override void SetInitialState(SliderButton control) => control.SetStateWithoutNotify(State, now: true);

    internal override void Forward(SliderButton control) => control.OnValueChanged += OnValueChange;
}

public sealed class OptionEvent_Slider() : OptionEvent_<Slider>(OptionEventType.Slider)
{
    public float Value { get; init; }
    public Action<float>? OnValueChanged { get; init; }

    internal override void SetInitialState(Slider control) => control.SetValueSilently(Value);

    internal override void Forward(Slider control) => control.ValueChanged += OnValueChanged;
}

public sealed class OptionEvent_InputField() : OptionEvent_<TextField>(OptionEventType.InputField)
{
    public string Text { get; init; } = "";
    public string PlaceholderText { get; init; } = "";
    public Action<string>? OnValueChanged { get; init; }
    public Action<string>? OnEndEdit { get; init; }
    public Action<string>? OnSelect { get; init; }
    public Action<string>? OnDeselect { get; init; }

    internal override void SetInitialState(TextField control) => control.SetTextSilently(Text);

    internal override void Forward(TextField control)
    {
        control.ValueChanged += OnValueChanged;
        control.EditEnded += OnEndEdit;
        control.Selected += OnSelect;
        control.Deselected += OnDeselect;
    }
}

public sealed class OptionEvent_Dropdown() : OptionEvent_<Dropdown>(OptionEventType.Dropdown)
{
    public IReadOnlyList<DropdownOption> Options { get; init; } = [];
    public int Value { get; init; }
    public Action<int>? OnValueChanged { get; init; }

    internal override void SetInitialState(Dropdown control)
    {
        // The entries go in before the value that selects among them. Their texts are still as
        // authored here; with a table, the model's SetOptions replaces them with localized ones.
        control.Options = Options;
        control.SetValueSilently(Value);
    }

    internal override void Forward(Dropdown control) => control.ValueChanged += OnValueChanged;
}
