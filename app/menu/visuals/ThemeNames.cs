using Orvane.Engine.Text;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>How the menus show and order themes. Names come from the server or from players, so they are never markup.</summary>
public static class ThemeNames
{
    /// <summary>The themes' names in the current locale, joined with dashes, as a label must be given them.</summary>
    public static string ForLabel(params IEnumerable<IThemeIdentifiable> themes) =>
        RichText.Escape(string.Join(ActivePlaylistRadio.NAME_SEPARATOR, themes.Select(theme => theme.GetName().GetString())));

    public static int CompareIds(IThemeIdentifiable left, IThemeIdentifiable right) =>
        StringComparer.InvariantCulture.Compare(left.GetId(), right.GetId());
}
