namespace Orvane.Tavrenic.Menu;

/// <summary>What an opened playlist is ready for.</summary>
public enum PlaylistOpenMode
{
    DEFAULT,
    RENAME,
    DELETE,
}
