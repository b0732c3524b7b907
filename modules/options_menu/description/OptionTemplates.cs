namespace Orvane.OptionsMenu;

/// <summary>
/// The look of a heading and of each kind of option. Each leaves its copy inactive, for the builder to wire first.
/// </summary>
public sealed record OptionTemplates
{
    public Template<OptionRegionModel>? Region { get; init; }
    public Template<OptionModel_Button>? ButtonOption { get; init; }
    public Template<OptionModel_Toggle>? ToggleOption { get; init; }
    public Template<OptionModel_SliderButton>? SliderButtonOption { get; init; }
    public Template<OptionModel_Slider>? SliderOption { get; init; }
    public Template<OptionModel_InputField>? InputFieldOption { get; init; }
    public Template<OptionModel_Dropdown>? DropdownOption { get; init; }
}
