using Orvane.Engine.Text;

namespace Orvane.Tavrenic.Tools;

/// <summary>The links of rich-text labels.</summary>
public static class GlyphonExtensions
{
    public const int NO_LINK = -1;

    /// <summary>An index in <see cref="Label.Links"/>, or <see cref="NO_LINK"/>.</summary>
    public static int GetLinkIndexUnderMouse(this Label label) =>
        Runtime.Current.Stage.Pointers.Position is { } position ? label.LinkAt(position) ?? NO_LINK : NO_LINK;

    public static void UpdateGlyphonLinkColor(this Label label, TextLink link, Color color) =>
        label.SetCharacterColor(link.Start, link.Length, color);
}
