using Orvane.LaTex.Data;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>One text, to be rendered once for the normal view and once for the zoomed one. It owns both renderings.</summary>
public sealed class LaTexContentContainer(string text) : IDisposable
{
    private LaTexContent _initialContent = new(text);
    private LaTexContent _zoomedContent = new(text);

    public LaTexContent GetContent(bool zoom) => zoom ? _zoomedContent : _initialContent;

    public Texture? Get(bool zoom) => GetContent(zoom).GetTexture();

    public void Set(bool zoom, Texture? texture)
    {
        TextureContainer.WarnIfAbsent(texture);
        GetContent(zoom).SetTexture(texture);
    }

    public void SetText(string text)
    {
        Dispose();
        _initialContent = new LaTexContent(text);
        _zoomedContent = new LaTexContent(text);
    }

    public void Dispose()
    {
        _initialContent.Clear();
        _zoomedContent.Clear();
    }
}
