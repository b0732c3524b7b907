using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tavrenic.Data.Gameplay;

/// <summary>The header of a saved playlist at the time of viewing. Menus hand these around, never the records.</summary>
public class ReadOnlyPlaylistInfo(SavePlaylistInfo saved) : IThemeIdentifiable
{
    public string Id { get; } = saved.Id;
    public ThemeLocalizedString Name { get; } = saved.Name;
    public long ChapterCount { get; } = saved.ChapterCount;
    public bool Hidden { get; } = saved.Hidden;

    public string GetId() => Id;

    public ThemeLocalizedString GetName() => Name;
}
