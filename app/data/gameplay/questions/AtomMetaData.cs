using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>One displayable piece of a question or an answer: a text, a picture or both, with their textures.</summary>
public sealed class AtomMetaData : IDisposable
{
    public AtomMetaData() { }

    public AtomMetaData(SaveAtomMetaData saved) : this(new ThemeLocalizedString(saved.Text), saved.PictureAddress) { }

    /// <summary>The copy shares the texts, and none of the textures.</summary>
    public AtomMetaData(AtomMetaData other) : this(other.LocalizedText, other.PictureAddress) { }

    /// <summary>
    /// An empty table is no text at all, as for an answer without feedback or a picture alone; only a table that holds other
    /// languages and none of the fallbacks is a fault of the content.
    /// </summary>
    private AtomMetaData(ThemeLocalizedString text, string pictureAddress)
    {
        LocalizedText = text;
        PictureAddress = pictureAddress;
        TextTexture = new LaTexContentContainer(text.Count == 0 ? "" : text.GetString());
    }

    public ThemeLocalizedString LocalizedText { get; } = [];

    /// <summary>Relative to the user's picture store; empty without a picture.</summary>
    public string PictureAddress { get; private set; } = "";

    public LaTexContentContainer TextTexture { get; } = new("");
    public TextureContainer PictureTexture { get; } = new();

    public AtomDisplayType DisplayType =>
        !HasPicture ? AtomDisplayType.Text
        : string.IsNullOrWhiteSpace(FirstText) ? AtomDisplayType.Picture
        : AtomDisplayType.Both;

    internal bool IsEmpty => !HasPicture && string.IsNullOrEmpty(FirstText);
    internal bool IsBlank => !HasPicture && string.IsNullOrWhiteSpace(FirstText);

    private bool HasPicture => !string.IsNullOrEmpty(PictureAddress);
    private string? FirstText => LocalizedText.Values.FirstOrDefault();

    public void SetPictureAddress(string pictureAddress) => PictureAddress = pictureAddress;

    public void Dispose()
    {
        TextTexture.Dispose();
        PictureTexture.Dispose();
    }
}
