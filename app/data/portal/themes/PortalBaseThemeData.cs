using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>In every record of the content server, the fields' names are the keys on the wire, spelling included.</summary>
public abstract class PortalBaseThemeData : IThemeIdentifiable
{
    public string Id = "";
    public PortalLocalizedString Name = [];

    public string GetId() => Id;

    /// <summary>A new copy at each call.</summary>
    public ThemeLocalizedString GetName() => new(Name);
}
