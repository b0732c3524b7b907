using Orvane.SaveTools;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>
/// Knows which contests exist, from one refresh per load of the menu, and saves one as a course unit so that it can be played.
/// One reply serves both, since it lists every contest with its questions.
/// </summary>
public sealed class ContestCatalogHandler(SoDiskCachedJsonRequest contestCatalogRequest) : Component
{
    private const string DOWNLOAD_FAILED = "Download failed";

    private readonly SoDiskCachedJsonRequest _contestCatalogRequest = contestCatalogRequest;
    private readonly ContestCatalog _catalog = new();

    public event Action? ContestCatalogUpdating;

    /// <summary>Raised whatever the outcome of the refresh.</summary>
    public event Action? ContestCatalogUpdated;

    public bool LoadingCatalog { get; private set; }

    /// <summary>Whether the last refresh found neither the server's reply nor a copy of one: no contest is known.</summary>
    public bool IsUnreachable { get; private set; }

    public IReadOnlyList<PartialContestData> OngoingContests => _catalog.OngoingContests;

    /// <inheritdoc cref="ContestCatalog.EndedContests"/>
    public IReadOnlyList<PartialContestData> EndedContests => _catalog.EndedContests;

    /// <summary>Whatever fails along the way, the refresh ends: the screens that wait for it must not wait forever.</summary>
    public async Task UpdateOngoingContestCatalog()
    {
        LoadingCatalog = true;
        TellEachScreen(ContestCatalogUpdating);
        try
        {
            _catalog.RemoveOngoingContests();
            IsUnreachable = !await TryDownloadOngoingContestCatalog();
        }
        catch (Exception exception)
        {
            IsUnreachable = true;
            DataFailure.Report(exception);
        }
        LoadingCatalog = false;
        TellEachScreen(ContestCatalogUpdated);
    }

    /// <summary>A screen that fails to follow the refresh is reported alone: the others, and the refresh, go on.</summary>
    private static void TellEachScreen(Action? listeners)
    {
        foreach (var listener in listeners?.GetInvocationList().Cast<Action>() ?? [])
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                DataFailure.Report(exception);
            }
        }
    }

    /// <summary>Whether a reply, or its copy on disk, was read into the catalog.</summary>
    public async Task<bool> TryDownloadOngoingContestCatalog()
    {
        var reply = await _contestCatalogRequest.TrySendRequest();
        if (!reply.Success || !await DataFailure.Tolerate(() => _catalog.ProcessJson(reply.Json)))
            return false;
        _contestCatalogRequest.TryCacheJson(reply.Json).Forget();
        return true;
    }

    /// <exception cref="IOException">There is no reply, or the contest is not in it.</exception>
    public async Task<FullContestData> DownloadContestData(string contestId)
    {
        var reply = await _contestCatalogRequest.TrySendRequest();
        var contests = reply.Success ? await JsonTools.TryDeserializeAsync<FullContestDictionary>(reply.Json) : null;
        return contests?.Values.FirstOrDefault(contest => contest?.Id == contestId) ?? throw new IOException(DOWNLOAD_FAILED);
    }

    public Task<bool> TryDownloadAndSaveContestUe(string contestId) => DataFailure.Tolerate(async () =>
    {
        // An id that cannot name a file is refused before its pictures are written.
        var contest = await DownloadContestData(SavePath.Name(contestId));
        var pictures = new PendingPictures();
        await SoUeDownloader.Install(await DataConverter.ConvertToSaveData(contest, pictures.Download), pictures);
    });

    protected override void OnStarted() => UpdateOngoingContestCatalog().Forget();
}
