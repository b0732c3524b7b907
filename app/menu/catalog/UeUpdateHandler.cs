/*
 * Keeps the last catalog published and compares its units with the saved ones. Each
 * ThemeCatalogUpdated event stores the catalog and starts a check; UpdateBatchHandler can also ask
 * for one through RefreshUpdateables. The result goes into the shared list first and is then
 * announced by UpdateablesListed.
 */
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tavrenic.Menu;

/// <summary>Lists the saved course units of which the catalog has another version.</summary>
public sealed class UeUpdateHandler(
    LoadingContextRadio menuLoadingContext, MenuEventsRadio menuEventsRadio, SoUeDownloader ueDownloader,
    ThemeListRadio updatableUeList) : Component
{
    private readonly LoadingContextRadio _menuLoadingContext = menuLoadingContext;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly SoUeDownloader _ueDownloader = ueDownloader;
    private readonly ThemeListRadio _updatableUeList = updatableUeList;
    private ThemeCatalog? _catalog;

    /// <summary>Announces nothing when every unit is current.</summary>
    public void RefreshUpdateables()
    {
        // No catalog has arrived yet, or the last download failed. The shared list is left as it
        // was.
        if (_catalog == null)
            return;

        // Flattens disciplines, years and units into one sequence. A discipline without years, or
        // a year without units, adds nothing.
        var ues = _catalog.Disciplines.SelectMany(discipline => discipline.Years ?? []).SelectMany(year => year.Ues ?? []);
        _menuLoadingContext.AddTask(async () =>
        {
            // Emptied before the check, so that when nothing is outdated the early return leaves
            // an empty list and not the previous result.
            _updatableUeList.Clear();
            var updatable = await _ueDownloader.CheckUpdateableUes(ues);
            if (updatable.Length == 0)
                return;
            _updatableUeList.Add(updatable);
            _menuEventsRadio.UpdateablesListed?.Invoke(updatable);
        });
    }

    protected override void OnEnabled() => _menuEventsRadio.ThemeCatalogUpdated += OnCatalogUpdated;

    protected override void OnDisabled() => _menuEventsRadio.ThemeCatalogUpdated -= OnCatalogUpdated;

    private void OnCatalogUpdated(ThemeCatalog? catalog)
    {
        _catalog = catalog;
        RefreshUpdateables();
    }
}
