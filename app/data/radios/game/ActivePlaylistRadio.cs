/*
 * Builds the tree of disciplines, years, units and chapters behind a playlist, from units saved on
 * disk. LoadChapterFromSave adds one chapter and AddWholeUe a full unit; both create the playlist
 * if nobody named it, then go down the GetOrCreate methods, which reuse a node that Find knows or
 * make, link and Register a new one. Saved records stay in _loadedUes and _loadedChapters until
 * Clear, and the lists of disciplines and years decide the names, visual and progress key.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tavrenic.Data.Radios;

/// <summary>
/// The playlist about to be played, or being played, with the part of the theme tree above its chapters. To fill it: clear it,
/// name it if it has a name of its own, then add to it, awaiting each addition before the next.
/// </summary>
public sealed class ActivePlaylistRadio
{
    public const string NAME_SEPARATOR = " - ";

    private readonly Dictionary<string, BaseThemeData> _activeDatabase = [];
    private readonly Dictionary<string, SaveUeData> _loadedUes = [];
    private readonly Dictionary<string, SaveChapterData> _loadedChapters = [];
    /// <summary>
    /// Filled only when a node is created, so a discipline counts once however many chapters use
    /// it; GetSubName, GetVisual and GetProgressId rely on that count.
    /// </summary>
    private readonly List<DisciplineData> _activeDisciplinesList = [];
    private readonly List<YearData> _activeYearsList = [];

    /// <summary>
    /// Gives null on Clear and the playlist after an addition. Naming the playlist does not raise
    /// it.
    /// </summary>
    public event Action<ActivePlaylistData?>? PlaylistUpdated;

    public ActivePlaylistData? ActivePlaylist { get; set; }

    /// <summary>Every node made for this playlist, by plain id: ids must be unique across kinds.</summary>
    public IReadOnlyDictionary<string, BaseThemeData> ActiveDatabase => _activeDatabase;

    public IReadOnlyDictionary<string, SaveUeData> LoadedUes => _loadedUes;
    public IReadOnlyDictionary<string, SaveChapterData> LoadedChapters => _loadedChapters;

    /// <summary><see cref="ActivePlaylist"/>, for the code that only runs once there is one.</summary>
    public ActivePlaylistData RequiredPlaylist => ActivePlaylist ?? throw new InvalidOperationException("No playlist is active.");

    /// <summary>
    /// Throws when the id is unknown; TryGetTheme is for ids that may be absent.
    /// </summary>
    public BaseThemeData this[string id] => _activeDatabase[id];

    /// <summary>
    /// Listeners are told last, when everything is already empty. Nodes left behind would count in
    /// the next playlist's names and progress key.
    /// </summary>
    public void Clear()
    {
        _loadedUes.Clear();
        _loadedChapters.Clear();
        _activeDisciplinesList.Clear();
        _activeYearsList.Clear();
        _activeDatabase.Clear();
        ActivePlaylist = null;
        PlaylistUpdated?.Invoke(null);
    }

    public void SetPlaylistIdentifier(IThemeIdentifiable identifiable) =>
        SetPlaylistIdentifier(identifiable.GetId(), identifiable.GetName());

    /// <summary>
    /// Belongs between Clear and the first addition, which would otherwise create the playlist with
    /// the discipline's id and the name of the chapter or unit.
    /// </summary>
    public void SetPlaylistIdentifier(string id, ThemeLocalizedString playlistName)
    {
        if (ActivePlaylist is not null)
            throw new InvalidOperationException("The active playlist must be clean before setting it's identifier.");
        ActivePlaylist = new ActivePlaylistData(id, playlistName);
    }

    public async Task<ChapterData> LoadChapterFromSave(ChapterAddress address)
    {
        // Checked before anything is created, so a refusal leaves the playlist and the tree as
        // they were.
        if (!await address.SaveExists())
            throw new ArgumentException("Can't load chapter, UE or Chapter is not saved on disk.");

        var playlist = ActivePlaylist ??= new ActivePlaylistData(address.Discipline.GetId(), address.Chapter.GetName());
        // Parents come first, because a node is built with its parent.
        var year = GetOrCreateYear(address.Year, await GetOrCreateDiscipline(address.Discipline));
        var chapter = GetOrCreateChapter(address.Chapter, await GetOrCreateUe(address.Ue, year));
        playlist.AddChapter(chapter);
        Log.Guard(playlist, updated => PlaylistUpdated?.Invoke(updated));
        return chapter;
    }

    public async Task<UeData> AddWholeUe(UeAddress address)
    {
        if (!address.SaveExists())
            throw new ArgumentException("Can't load UE, UE is not saved on disk.");
        return await AddWholeUe(address.ToYearAddress(), await SaveUeData.LoadFromDisk(address.Ue.GetId()));
    }

    /// <summary>Takes a frame per chapter. A unit that this playlist has already loaded is refused.</summary>
    public async Task<UeData> AddWholeUe(YearAddress parentAddress, SaveUeData saveUe)
    {
        if (string.IsNullOrEmpty(saveUe.Id))
            throw new ArgumentException("saveUe cannot be empty.");

        var playlist = ActivePlaylist ??= new ActivePlaylistData(parentAddress.Discipline.GetId(), saveUe.Name);
        var year = GetOrCreateYear(parentAddress.Year, await GetOrCreateDiscipline(parentAddress.Discipline));
        // Must come before GetOrCreateUe, which would otherwise read the unit from disk instead of
        // using this record. Adding an id that is already loaded throws, which is how a second
        // load is refused.
        AddLoadedUe(saveUe);
        var ue = await GetOrCreateUe(saveUe, year);

        // Gathered first, so that the playlist receives the chapters together and listeners hear
        // once, though the nodes enter the tree frame by frame.
        List<ChapterData> chapters = [];
        foreach (var saved in saveUe.Children)
        {
            chapters.Add(GetOrCreateChapter(saved, ue));
            await Wait.NextFrame();
        }
        playlist.AddChapters(chapters);
        PlaylistUpdated?.Invoke(playlist);
        return ue;
    }

    /// <summary>
    /// A single chapter gives its unit and itself, as in "Anatomy - Bones"; none or several give
    /// the playlist's own name.
    /// </summary>
    public async Task<string> GetMainName() => RequiredPlaylist.Children is [{ Parent: { } ue } chapter]
        ? await ue.Name.GetStringAsync() + NAME_SEPARATOR + await chapter.Name.GetStringAsync()
        : await RequiredPlaylist.Name.GetStringAsync();

    /// <summary>The discipline, and the year too if there is only one; nothing unless there is exactly one discipline.</summary>
    public async Task<string?> GetSubName() => (_activeDisciplinesList, _activeYearsList) switch
    {
        ([var discipline], [var year]) =>
            await discipline.Name.GetStringAsync() + NAME_SEPARATOR + await year.Name.GetStringAsync(),
        ([var discipline], _) => await discipline.Name.GetStringAsync(),
        _ => null,
    };

    /// <summary>Nothing unless there is exactly one discipline.</summary>
    public async Task<SoDisciplineVisual?> GetVisual() =>
        _activeDisciplinesList is [var discipline] ? await SoDisciplineVisual.GetDisciplineVisual(discipline.Id) : null;

    /// <summary>The key of the saved difficulty, which all playlists within one year of one discipline share.</summary>
    public string GetProgressId() => (_activeDisciplinesList, _activeYearsList) is ([var discipline], [var year])
        ? discipline.Id + BaseThemeData.CONCAT + year.Id
        : RequiredPlaylist.Id;

    /// <summary>
    /// Covers nodes of every level, not only chapters. GetActiveActiveNames walks the same
    /// dictionary, so the two arrays match index by index if nothing is added in between.
    /// </summary>
    public string[] GetActiveThemeIds() => [.. _activeDatabase.Values.Select(theme => theme.GetExtendedId())];

    public string[] GetActiveActiveNames() => [.. _activeDatabase.Values.Select(theme => theme.Name.GetFrenchString())];

    public bool TryGetTheme(string id, [NotNullWhen(true)] out BaseThemeData? theme) =>
        _activeDatabase.TryGetValue(id, out theme);

    private async Task<DisciplineData> GetOrCreateDiscipline(IThemeIdentifiable patreon)
    {
        if (Find<DisciplineData>(patreon, "discipline") is { } known)
            return known;
        // This wait lies between the search and the registration: an overlapping addition could
        // also miss the discipline, and the second Register would throw. Hence additions are
        // awaited one by one.
        var discipline = new DisciplineData(patreon, await SoDisciplineVisual.GetDisciplineVisual(patreon.GetId()));
        _activeDisciplinesList.Add(discipline);
        return Register(discipline);
    }

    /// <summary>
    /// The parent serves only a new year; a known one keeps the parent it has.
    /// </summary>
    private YearData GetOrCreateYear(IThemeIdentifiable patreon, DisciplineData parent)
    {
        if (Find<YearData>(patreon, "year") is { } known)
            return known;
        var year = new YearData(patreon, parent);
        _activeYearsList.Add(year);
        parent.AddYears(year);
        return Register(year);
    }

    private async Task<UeData> GetOrCreateUe(IThemeIdentifiable patreon, YearData parent)
    {
        if (Find<UeData>(patreon, "ue") is { } known)
            return known;
        // AddWholeUe has already stored its record. Otherwise the unit is read here, which also
        // fills _loadedChapters for the GetOrCreateChapter call that follows.
        if (!_loadedUes.TryGetValue(patreon.GetId(), out var saved))
            AddLoadedUe(saved = await SaveUeData.LoadFromDisk(patreon.GetId()));
        var ue = new UeData(saved, parent);
        parent.AddUes(ue);
        return Register(ue);
    }

    private ChapterData GetOrCreateChapter(IThemeIdentifiable patreon, UeData parent)
    {
        if (Find<ChapterData>(patreon, "chapter") is { } known)
            return known;
        // Only files can cause it: a unit's summary lists the chapter, and its full record, emptied or cut short, does not.
        if (!_loadedChapters.TryGetValue(patreon.GetId(), out var saved))
            throw new InvalidDataException($"Chapter {patreon.GetId()} not found in loaded UE files.");
        // Built from the saved record, as the one passed in may be only an address's summary.
        var chapter = new ChapterData(saved, parent);
        parent.AddChapters(chapter);
        return Register(chapter);
    }

    /// <summary>
    /// A repeated unit id throws, while a repeated chapter id keeps the first record.
    /// </summary>
    private void AddLoadedUe(SaveUeData loadedUe)
    {
        _loadedUes.Add(loadedUe.Id, loadedUe);
        foreach (var chapter in loadedUe.Children)
            _loadedChapters.TryAdd(chapter.Id, chapter);
    }

    /// <summary>
    /// Null means not made yet. With a discipline "3" registered, looking for a year "3" throws
    /// instead of returning a node of the wrong kind.
    /// </summary>
    private T? Find<T>(IThemeIdentifiable wanted, string kind) where T : BaseThemeData =>
        _activeDatabase.GetValueOrDefault(wanted.GetId()) switch
        {
            null => null,
            T node => node,
            _ => throw new InvalidOperationException(
                $"Theme ID {wanted.GetId()} was expected to be a {kind}. Does two database entry have the same id?"),
        };

    /// <summary>
    /// Called last, once the node is linked to its parent, and only after Find gave null, since a
    /// duplicate id throws.
    /// </summary>
    private T Register<T>(T node) where T : BaseThemeData
    {
        _activeDatabase.Add(node.Id, node);
        return node;
    }
}
