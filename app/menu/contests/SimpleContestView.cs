/*
 * Shows the name of the contest it was given and, when opened, passes that contest to the
 * carousel, which opens its tab.
 */
using Orvane.Engine.Text;
using Orvane.MenuManager.Popup;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Menu;

/// <summary>A contest as one line of a popup.</summary>
public sealed class SimpleContestView(Label nameLabel) : Component
{
    private PartialContestData? _data;
    private ContestsDisplay? _handler;

    public void Set(PartialContestData data, ContestsDisplay handler)
    {
        (_data, _handler) = (data, handler);
        nameLabel.Text = RichText.Escape(data.Name.GetString());
    }

    public void Open()
    {
        // The popup is hidden even if Set has given no contest yet.
        PopupManager.Instance?.HideCurrentPopup();
        if (_data != null)
            _handler?.OpenEvent(_data);
    }
}
