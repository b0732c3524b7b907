namespace Orvane.Tavrenic.Data.Portal;

/// <summary>A course unit as the catalog lists it, without its chapters.</summary>
public class PortalUePartialData : PortalBaseThemeData
{
    public int Semester;

    /// <summary>In milliseconds since 1970, UTC.</summary>
    public long lastModification;

    public DateTime GetLastModificationDateTime() => DateTimeOffset.FromUnixTimeMilliseconds(lastModification).UtcDateTime;
}
