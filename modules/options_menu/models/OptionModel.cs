/*
 * Binds a labelled line to its control and passes on being shown and hidden as typed events. The
 * effective state combines the option's own flag with its region's; the base class recomputes it
 * when either is set and hands it to the control here.
 */
using Orvane.OptionsMenu.Tools;

namespace Orvane.OptionsMenu;

/// <summary>An option around one control. It is interactable only while its region is too.</summary>
public abstract class OptionModel<T>(T control, Label nameLabel, OptionLabelColors labelColors)
    : BaseOptionModel(nameLabel, labelColors) where T : Control
{
    public event Action<OptionModel<T>>? OnEnable;
    public event Action<OptionModel<T>>? OnDisable;

    public T EventSystemHandler => control;
    public OptionRegionModel? Region { get; internal set; }

    /// <summary>
    /// An option without a region counts as being in an interactable one. With its own flag true
    /// under a greyed region this gives false, and true again once the region is restored, with
    /// nothing to set on the option.
    /// </summary>
    protected override bool GetInteractable() => (Region?.Interactable ?? true) && OwnInteractable;

    protected override void OnInteractableSet(bool isInteractable) => control.Interactable = isInteractable;

    protected override void OnEnabled() => OnEnable?.Invoke(this);

    protected override void OnDisabled() => OnDisable?.Invoke(this);
}

public sealed class OptionModel_Button(Button control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<Button>(control, nameLabel, labelColors);

public sealed class OptionModel_Toggle(Toggle control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<Toggle>(control, nameLabel, labelColors);

public sealed class OptionModel_SliderButton(SliderButton control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<SliderButton>(control, nameLabel, labelColors);

public sealed class OptionModel_Slider(Slider control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<Slider>(control, nameLabel, labelColors);
