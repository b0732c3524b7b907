/*
 * Shows a year by its long name with the one from ThemeNames beside it, or by the latter alone,
 * and asks for the year to be opened when tapped. It passes no image or pictures to the base, so
 * its ticked state is not drawn.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

/// <summary>A study year, under its long name if the game knows one. Its check button opens it.</summary>
public sealed class YearView(
    Label nameLabel, Button checkButton, Label sigleLabel, LocalizedLabel localizedNameLabel, StringTable localizationTable,
    MenuEventsRadio menuEventsRadio) : BaseAddressView<YearAddress>(nameLabel, checkButton, null, null, null)
{
    private readonly Label _sigleLabel = sigleLabel;
    private readonly LocalizedLabel _localizedNameLabel = localizedNameLabel;
    private readonly StringTable _localizationTable = localizationTable;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;

    /// <summary>
    /// Nothing to release: OnAddressSetted subscribes to no event.
    /// </summary>
    public override void ClearAddress() { }

    protected override bool IsSelectable() => true;

    /// <summary>
    /// Both values open the year: each tap flips the unseen state, so the second sends false and
    /// must work like the first.
    /// </summary>
    protected override void OnSelected(bool select) => _menuEventsRadio.AskOpenYear?.Invoke(GetAddress);

    protected override void OnAddressSetted(YearAddress address)
    {
        var longName = _localizationTable.Find(address.Year.GetName().GetString());
        // A missing entry and one that resolves to an empty text both count as no long name.
        // NameLabel then takes the name instead of _sigleLabel.
        var hasLongName = longName?.Resolve() is not (null or "");
        _localizedNameLabel.Text = hasLongName ? longName : null;
        _localizedNameLabel.Enabled = hasLongName;
        _sigleLabel.Object.SetActive(hasLongName);
        (hasLongName ? _sigleLabel : NameLabel).Text = ThemeNames.ForLabel(address.Year);
    }
}
