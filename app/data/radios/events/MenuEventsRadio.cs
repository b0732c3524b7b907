/*
 * Links the menus through public delegate fields, so that the one who raises and those who listen
 * need not know each other. A field is null while nobody has joined, so raising it needs a null
 * check. Nothing is kept: whoever joins late hears nothing of earlier calls. These are fields and
 * not events, so joining takes "+=", and a plain "=" would drop the other listeners.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>What the menus ask of each other ("Ask...") and what they announce.</summary>
public sealed class MenuEventsRadio
{
    public enum VolumeType
    {
        Main,
        Music,
        Sfx,
    }

    public delegate void ModeEvent(BaseSoMode gamemode);

    public delegate void DisciplineEvent(IThemeIdentifiable discipline);

    public delegate void YearEvent(YearAddress yearAddress);

    public delegate void ChapterEvent(ChapterAddress chapterAddress);

    /// <summary>
    /// The catalog can be null, so a listener must cope with having none.
    /// </summary>
    public delegate void ThemeCatalogEvent(ThemeCatalog? catalog);

    public delegate void PlaylistEvent(ReadOnlyPlaylistInfo playlistInfo);

    public delegate void PlaylistChapterEvent(ReadOnlyPlaylistInfo playlistInfo, ChapterAddress chapterAddress);

    public delegate void OpenPlaylistEvent(ReadOnlyPlaylistInfo playlistInfo, PlaylistOpenMode mode);

    /// <summary>
    /// The flag tells which way the choice went: a listener to YearSelected that ignores it would
    /// take a deselection for a selection.
    /// </summary>
    public delegate void SelectYearEvent(YearAddress yearAddress, bool select);

    public delegate void SelectUeEvent(UeAddress ueAddress, bool select);

    public delegate void SelectChapterEvent(ChapterAddress chapterAddress, bool select);

    public delegate void UpdateableEvent(IThemeIdentifiable[] ueUpdateables);

    public delegate void AlertEvent(string title, string message);

    public delegate void SearchEvent(string[] args);

    /// <summary>
    /// Both levels are given, so a listener can tell a rise from a fall without remembering the
    /// last one.
    /// </summary>
    public delegate void VolumeEvent(VolumeType type, int oldVolume, int newVolume);

    /// <summary>Comes before the gameplay scene loads.</summary>
    public ModeEvent? LaunchingGameMode;

    public DisciplineEvent? AskOpenDiscipline;
    public YearEvent? AskOpenYear;
    public ChapterEvent? AskQuickPlayChapter;
    public ThemeCatalogEvent? ThemeCatalogUpdated;
    public Action? AskRefreshThemeCatalog;
    public OpenPlaylistEvent? AskOpenPlaylist;
    public SelectYearEvent? YearSelected;
    public SelectUeEvent? UeSelected;
    public SelectChapterEvent? ChapterSelected;
    public AlertEvent? AlertTriggered;
    public Action<Color>? BackgroundFilterRequested;
    public ChapterEvent? AskDeleteFavorite;
    /// <summary>
    /// Names no playlist, unlike PlaylistChapterRemoved, so the handler must know which one is
    /// open.
    /// </summary>
    public ChapterEvent? AskDeleteChapterFromOpenPlaylist;
    public UpdateableEvent? UpdateablesListed;
    public ChapterEvent? FavoriteAdded;
    public ChapterEvent? FavoriteRemoved;
    public PlaylistEvent? PlaylistCreated;
    public PlaylistEvent? PlaylistDeleted;
    public PlaylistChapterEvent? PlaylistChapterAdded;
    public PlaylistChapterEvent? PlaylistChapterRemoved;
    public SearchEvent? ArgumentsSearched;
    public VolumeEvent? VolumeChanged;
}
