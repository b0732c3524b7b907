/*
 * Listens to the menu's radio and records what the player does with favorites, playlists and theme
 * searches. Init and Clear attach and detach the same seven handlers. Six of them pass a chapter
 * or a playlist on to a sending method, and the search builds its statement itself. No question is
 * needed, so they all go through Record. The lists of values are shared: a theme in a playlist is
 * described by the playlist's pair followed by the theme's.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using static Orvane.XAPI.StatementLibrary;

namespace Orvane.Tavrenic.Tools.Analytics;

/// <summary>
/// Records favorites, playlists and searches. Names are in French, except that of a playlist created or deleted.
/// </summary>
public sealed class SoAnalyticsTheme(MenuEventsRadio menuEventsRadio) : BaseSoAnalytics
{
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;

    public override void Init()
    {
        _menuEventsRadio.FavoriteAdded += OnFavoriteAdded;
        _menuEventsRadio.FavoriteRemoved += OnFavoriteRemoved;
        _menuEventsRadio.ArgumentsSearched += SearchTheme;
        _menuEventsRadio.PlaylistCreated += OnPlaylistCreated;
        _menuEventsRadio.PlaylistDeleted += OnPlaylistDeleted;
        _menuEventsRadio.PlaylistChapterAdded += OnPlaylistChapterAdded;
        _menuEventsRadio.PlaylistChapterRemoved += OnPlaylistChapterRemoved;
    }

    /// <summary>
    /// Removal matches on the instance and the method, so it has to be done by the same recorder
    /// that ran Init.
    /// </summary>
    public override void Clear()
    {
        _menuEventsRadio.FavoriteAdded -= OnFavoriteAdded;
        _menuEventsRadio.FavoriteRemoved -= OnFavoriteRemoved;
        _menuEventsRadio.ArgumentsSearched -= SearchTheme;
        _menuEventsRadio.PlaylistCreated -= OnPlaylistCreated;
        _menuEventsRadio.PlaylistDeleted -= OnPlaylistDeleted;
        _menuEventsRadio.PlaylistChapterAdded -= OnPlaylistChapterAdded;
        _menuEventsRadio.PlaylistChapterRemoved -= OnPlaylistChapterRemoved;
    }

    private static void AddFavoriteTheme(IThemeIdentifiable theme) =>
        AddAnalyticStatement(Verbs.ADD, Activities.FAVORITE_THEME, GetFavoriteThemeExtensions(theme));

    private static void RemoveFavoriteTheme(IThemeIdentifiable theme) =>
        AddAnalyticStatement(Verbs.REMOVE, Activities.FAVORITE_THEME, GetFavoriteThemeExtensions(theme));

    /// <summary>
    /// Takes the name as text and not the playlist, because its callers choose a different language
    /// from the one used for a playlist's themes.
    /// </summary>
    private static void CreatePlayList(string playlistId, string playlistName) =>
        AddAnalyticStatement(Verbs.CREATE, Activities.PLAYLIST, GetPlayListExtensions(playlistId, playlistName));

    private static void DeletePlayList(string playlistId, string playlistName) =>
        AddAnalyticStatement(Verbs.DELETE, Activities.PLAYLIST, GetPlayListExtensions(playlistId, playlistName));

    private static void AddPlaylistTheme(ReadOnlyPlaylistInfo playlist, IThemeIdentifiable theme) =>
        AddAnalyticStatement(Verbs.ADD, Activities.PLAYLIST_THEME, GetPlaylistThemeExtensions(playlist, theme));

    private static void RemovePlaylistTheme(ReadOnlyPlaylistInfo playlist, IThemeIdentifiable theme) =>
        AddAnalyticStatement(Verbs.REMOVE, Activities.PLAYLIST_THEME, GetPlaylistThemeExtensions(playlist, theme));

    /// <summary>
    /// The French name is used whatever language the player has chosen, so one theme keeps one name
    /// in the stores.
    /// </summary>
    private static ExtensionValue[] GetFavoriteThemeExtensions(IThemeIdentifiable theme) =>
        [(Extensions.themeId, theme.GetId()), (Extensions.themeName, theme.GetName().GetFrenchString())];

    private static ExtensionValue[] GetPlayListExtensions(string playlistId, string playlistName) =>
        [(Extensions.playlistId, playlistId), (Extensions.playlistName, playlistName)];

    /// <summary>
    /// Gives playlistId, playlistName, themeId and themeName, in that order. The playlist's name is
    /// the French one here.
    /// </summary>
    private static ExtensionValue[] GetPlaylistThemeExtensions(ReadOnlyPlaylistInfo playlist, IThemeIdentifiable theme) =>
        [.. GetPlayListExtensions(playlist.Id, playlist.Name.GetFrenchString()), .. GetFavoriteThemeExtensions(theme)];

    /// <summary>
    /// The chapter is read from the address inside the guarded action, so a failure to find it is
    /// logged and doesn't reach the menu.
    /// </summary>
    private void OnFavoriteAdded(ChapterAddress address) => Record(() => AddFavoriteTheme(address.Chapter));

    private void OnFavoriteRemoved(ChapterAddress address) => Record(() => RemoveFavoriteTheme(address.Chapter));

    private void SearchTheme(string[] args)
    {
        // A search without arguments is not recorded. The length is read before Record is entered,
        // so args must not be null.
        if (args.Length > 0)
            Record(() => AddAnalyticStatement(Verbs.SEARCH, Activities.THEME, (Extensions.args, ArrayText(args))));
    }

    /// <summary>
    /// GetString is used here, and GetFrenchString when a chapter is added or removed, so one
    /// playlist can appear under two names. Match its statements by playlistId.
    /// </summary>
    private void OnPlaylistCreated(ReadOnlyPlaylistInfo playlist) =>
        Record(() => CreatePlayList(playlist.Id, playlist.Name.GetString()));

    /// <summary>
    /// The id and the name are taken from the playlist that comes with the event, so nothing has to
    /// be looked up after the deletion.
    /// </summary>
    private void OnPlaylistDeleted(ReadOnlyPlaylistInfo playlist) =>
        Record(() => DeletePlayList(playlist.Id, playlist.Name.GetString()));

    private void OnPlaylistChapterAdded(ReadOnlyPlaylistInfo playlist, ChapterAddress address) =>
        Record(() => AddPlaylistTheme(playlist, address.Chapter));

    /// <summary>
    /// The theme is the chapter at the address, described by the same pair as a favorite, and the
    /// activity tells the two removals apart.
    /// </summary>
    private void OnPlaylistChapterRemoved(ReadOnlyPlaylistInfo playlist, ChapterAddress address) =>
        Record(() => RemovePlaylistTheme(playlist, address.Chapter));
}
