using Orvane.Engine.Localization;

namespace Orvane.OptionsMenu;

public sealed class OptionModel_InputField(TextField control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<TextField>(control, nameLabel, labelColors)
{
    private LocalizedLabel? _localizedPlaceholder;

    /// <summary>With a table, the placeholder is a key, and its text follows the locale.</summary>
    public void SetPlaceholder(string placeholder, StringTable? table = null) =>
        Write(EventSystemHandler.Placeholder, ref _localizedPlaceholder, placeholder, table);
}
