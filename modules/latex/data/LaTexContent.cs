using Orvane.LaTex.Tools;

namespace Orvane.LaTex.Data;

/// <summary>A text and, once it has been rendered, the texture that every later display of it reuses.</summary>
public sealed class LaTexContent(string text)
{
    private readonly string _text = text;
    private Texture? _texture;

    public string Text => _text;

    public string GetMessage() => _text.ToWebViewString();

    public Texture? GetTexture() => _texture.OrNull();

    /// <summary>Takes ownership of the texture. One held before is left alive, since it may be on screen.</summary>
    public void SetTexture(Texture? texture)
    {
        Log.Info("Set texture!");
        _texture = texture;
    }

    public void Clear() => GetTexture()?.Destroy();
}
