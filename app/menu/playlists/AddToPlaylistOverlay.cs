namespace Orvane.Tavrenic.Menu;

public sealed class AddToPlaylistOverlay : Component;
