/*
 * Keeps up to two textures, chosen by the zoom flag, from Set until Dispose destroys them.
 * LaTexContentContainer borrows WarnIfAbsent for its own textures.
 */
namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>Owns a loaded picture, in its normal and its zoomed size.</summary>
public sealed class TextureContainer : IDisposable
{
    private Texture? _initialTexture;
    private Texture? _zoomedTexture;

    public Texture? Get(bool zoom) => (zoom ? _zoomedTexture : _initialTexture).OrNull();

    public void Set(bool zoom, Texture? texture)
    {
        WarnIfAbsent(texture);
        if (zoom)
            _zoomedTexture = texture;
        else
            _initialTexture = texture;
    }

    public void Dispose()
    {
        _initialTexture.OrNull()?.Destroy();
        _zoomedTexture.OrNull()?.Destroy();
        // Forgets the destroyed textures, so a second Dispose has nothing left to destroy.
        _initialTexture = _zoomedTexture = null;
    }

    internal static void WarnIfAbsent(Texture? texture)
    {
        // Only logs; Set still stores the value it was given.
        if (!texture.Exists())
            Log.Warning("TextureContainer - null texture detected");
    }
}
