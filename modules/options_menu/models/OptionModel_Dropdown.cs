/*
 * Keeps the authored entries beside the control, so that each change of locale translates from the
 * keys and not from the text last shown.
 */
using Orvane.Engine.Localization;

namespace Orvane.OptionsMenu;

public sealed class OptionModel_Dropdown(Dropdown control, Label nameLabel, OptionLabelColors labelColors)
    : OptionModel<Dropdown>(control, nameLabel, labelColors)
{
    private IReadOnlyList<DropdownOption> _optionsList = [];
    private StringTable? _table;

    /// <summary>With a table, the entries' texts are keys, and follow the locale until the option is destroyed.</summary>
    public void SetOptions(IReadOnlyList<DropdownOption> options, StringTable? table = null)
    {
        (_optionsList, _table) = (options, table);
        // Removed before it is added, so that repeated calls leave one subscription, and none once
        // the table is gone.
        Localizer.Current.LocaleChanged -= RefreshOptions;
        // Without a table the control keeps the entries that the holder's SetInitialState gave it.
        if (table == null)
            return;
        Localizer.Current.LocaleChanged += RefreshOptions;
        RefreshOptions(Localizer.Current.Locale);
    }

    public void RefreshOptions(Locale locale) => EventSystemHandler.Options = GenerateLocalizedOptions();

    /// <summary>
    /// The authored text stands in when there is no table or the lookup resolves to null.
    /// </summary>
    public IReadOnlyList<DropdownOption> GenerateLocalizedOptions() =>
        [.. _optionsList.Select(option => option with { Text = _table?[option.Text].Resolve() ?? option.Text })];

    /// <summary>
    /// The localizer's event would otherwise keep this option referenced and go on calling it.
    /// </summary>
    protected override void OnDestroyed() => Localizer.Current.LocaleChanged -= RefreshOptions;
}
