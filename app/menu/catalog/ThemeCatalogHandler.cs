/*
 * Requests the catalog's JSON, parses it and hands the result to the menu through
 * ThemeCatalogUpdated. Each refresh is a task of the menu's loading context, started once by
 * OnStarted and then by every AskRefreshThemeCatalog event until the component is destroyed.
 */
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

/// <summary>Fetches the catalog when the menu starts and on request, and publishes it: null when there is none.</summary>
public sealed class ThemeCatalogHandler(
    SoDiskCachedJsonRequest catalogRequest, LoadingContextRadio menuLoadingContext, MenuEventsRadio menuEventsRadio) : Component
{
    private readonly SoDiskCachedJsonRequest _catalogRequest = catalogRequest;
    private readonly LoadingContextRadio _menuLoadingContext = menuLoadingContext;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private ThemeCatalog? _catalog;

    /// <summary>The server's catalog, or else the last one that could be read.</summary>
    public static async Task<ThemeCatalog?> DownloadCatalog(SoDiskCachedJsonRequest request)
    {
        var reply = await request.TrySendRequest();
        if (!reply.Success)
            return null;

        try
        {
            var catalog = new ThemeCatalog();
            // Parsed before it is cached: JSON that cannot be read throws here, and so does not
            // replace the copy on disk.
            await catalog.LoadJson(reply.Json);
            await request.TryCacheJson(reply.Json);
            return catalog;
        }
        catch (Exception exception)
        {
            // An exception from parsing or caching is reported and becomes null, the same result
            // as a failed request.
            DataFailure.Report(exception);
            return null;
        }
    }

    public void RefreshCatalog() => _menuLoadingContext.AddTask(async () =>
    {
        // A failure overwrites the previous catalog with null, and listeners receive that null
        // too.
        _catalog = await DownloadCatalog(_catalogRequest);
        _menuEventsRadio.ThemeCatalogUpdated?.Invoke(_catalog);
    });

    protected override void OnStarted()
    {
        RefreshCatalog();
        _menuEventsRadio.AskRefreshThemeCatalog += RefreshCatalog;
    }

    protected override void OnDestroyed() => _menuEventsRadio.AskRefreshThemeCatalog -= RefreshCatalog;
}
