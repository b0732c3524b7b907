/*
 * Fetches the list of units and hands it to the chapter selector through UeListUpdated, then
 * downloads the unit selected there. Both jobs are queued on the loading context, which disables
 * the two buttons while it is busy. A download that brings something ends by asking for the list
 * again.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>For content authors: lists every course unit of the server, and downloads the one chosen.</summary>
public sealed class DevUeServerHandler : Component, IPortalUeListSource
{
    private const int UES_PER_FRAME = 50;

    private readonly Button _getUeListButton;
    private readonly Button _downloadUeButton;
    private readonly SoDiskCachedJsonRequest _catalogRequest;
    private readonly SoUeDownloader _ueDownloader;
    private readonly LoadingContextRadio _ueLoadingContext;
    private readonly ChapterSelectorController _chapterSelector;

    /// <param name="buildSelector">The selector and its source need each other, so it is built from this one.</param>
    public DevUeServerHandler(
        Button getUeListButton, Button downloadUeButton, SoDiskCachedJsonRequest catalogRequest, SoUeDownloader ueDownloader,
        LoadingContextRadio ueLoadingContext, Func<IPortalUeListSource, ChapterSelectorController> buildSelector)
    {
        (_getUeListButton, _downloadUeButton) = (getUeListButton, downloadUeButton);
        (_catalogRequest, _ueDownloader, _ueLoadingContext) = (catalogRequest, ueDownloader, ueLoadingContext);
        // Comes last, so that the selector receives this object with its other fields already set.
        _chapterSelector = buildSelector(this);
    }

    /// <summary>
    /// Carries null when the catalog could not be had; the selector then keeps the list it has.
    /// </summary>
    public event Action<List<UeAddress>?>? UeListUpdated;
    public event Action? UesDownloaded;

    public void UpdateUeList()
    {
        UiClip.Tap.Play();
        _ueLoadingContext.AddTask(async () =>
        {
            var ues = await GetUeListFromServer();
            UeListUpdated?.Invoke(ues);
        });
    }

    public async Task<List<UeAddress>?> GetUeListFromServer() =>
        await ThemeCatalogHandler.DownloadCatalog(_catalogRequest) is { } catalog
            ? await catalog.GetAllUeAsync(UES_PER_FRAME)
            : null;

    public void TryDownloadSelectedUe()
    {
        // The unit is captured here, so a later change of selection does not alter the queued
        // download.
        if (_chapterSelector is not { HasUeSelected: true, SelectedUe.Ue: var ue })
        {
            Log.Error("Can't download UE, no UE selected");
            return;
        }

        UiClip.Tap.Play();
        _ueLoadingContext.AddTask(async () =>
        {
            // An empty result means nothing was downloaded: no event is raised and the list is
            // left alone.
            if (await _ueDownloader.DownloadAndCount(ue) is [])
                return;
            UesDownloaded?.Invoke();
            // The new list makes the selector look up its selected unit again; now that the unit
            // is saved, its chapters can appear.
            UpdateUeList();
        });
    }

    protected override void OnStarted()
    {
        _getUeListButton.Clicked += UpdateUeList;
        _downloadUeButton.Clicked += TryDownloadSelectedUe;
        _ueLoadingContext.ProcessingTasks += OnLoadingUe;
    }

    protected override void OnDestroyed() => _ueLoadingContext.ProcessingTasks -= OnLoadingUe;

    private void OnLoadingUe(bool busy) => _getUeListButton.Interactable = _downloadUeButton.Interactable = !busy;
}
