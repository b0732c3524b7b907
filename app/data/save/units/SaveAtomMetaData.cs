using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tavrenic.Data.Save;

public sealed class SaveAtomMetaData(ThemeLocalizedString text, string pictureAddress, string? pictureUrl)
{
    public ThemeLocalizedString Text = text;

    /// <summary>Relative to the user's picture folder; empty when there is no picture.</summary>
    public string PictureAddress = pictureAddress;

    /// <summary>Where the picture came from.</summary>
    public string PictureUrl = pictureUrl ?? "";

    public SaveAtomMetaData() : this(new ThemeLocalizedString(), "", "") { }

    public SaveAtomMetaData(PortalLocalizedString text, string pictureAddress, string? pictureUrl)
        : this(new ThemeLocalizedString(text), pictureAddress, pictureUrl) { }
}
