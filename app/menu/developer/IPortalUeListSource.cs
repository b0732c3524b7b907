using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

public interface IPortalUeListSource
{
    /// <summary>Null when the list could not be had.</summary>
    event Action<List<UeAddress>?>? UeListUpdated;

    /// <summary>Asks for a new list, which arrives through the event.</summary>
    void UpdateUeList();
}
