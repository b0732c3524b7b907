/*
 * Shows a button with the number of outdated units, and updates them on a click. The count comes
 * from UeUpdateHandler through the UpdateablesListed event, while the units to download are read
 * from the list that both components share. After a download, the saved units leave that list, a
 * new check is asked for and an alert gives the result.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>The button that counts the outdated course units and downloads them all. Enabling it counts them anew.</summary>
public sealed class UpdateBatchHandler(
    Button updateButton, Label updateCountLabel, MenuEventsRadio menuEventsRadio, UeUpdateHandler ueUpdateHandler,
    ThemeListRadio updatableUeList, SoUeDownloader ueDownloader, LoadingContextRadio lockedLoadingContext,
    LocalizedString updateTitle, LocalizedString updateSuccessMessage, LocalizedString updateFailureMessage) : Component
{
    private readonly Button _updateButton = updateButton;
    private readonly Label _updateCountLabel = updateCountLabel;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private readonly UeUpdateHandler _ueUpdateHandler = ueUpdateHandler;
    private readonly ThemeListRadio _updatableUeList = updatableUeList;
    private readonly SoUeDownloader _ueDownloader = ueDownloader;
    private readonly LoadingContextRadio _lockedLoadingContext = lockedLoadingContext;
    private readonly LocalizedString _updateTitle = updateTitle;
    private readonly LocalizedString _updateSuccessMessage = updateSuccessMessage;
    private readonly LocalizedString _updateFailureMessage = updateFailureMessage;

    protected override void OnEnabled()
    {
        // Subscribed before the refresh below, so that its answer is not missed.
        _menuEventsRadio.UpdateablesListed += OnUpdateablesListed;
        _updateButton.Clicked += OnUpdateAllClicked;
        // Hidden first because the refresh announces nothing when every unit is current: the
        // button would otherwise keep an old count.
        _updateButton.Object.SetActive(false);
        _ueUpdateHandler.RefreshUpdateables();
    }

    protected override void OnDisabled()
    {
        _menuEventsRadio.UpdateablesListed -= OnUpdateablesListed;
        _updateButton.Clicked -= OnUpdateAllClicked;
    }

    private void OnUpdateablesListed(IThemeIdentifiable[] ueUpdateables)
    {
        _updateCountLabel.Text = ueUpdateables.Length.ToStringCached();
        _updateButton.Object.SetActive(ueUpdateables.Length > 0);
    }

    /// <summary>
    /// The download runs as a task of the locked loading context, not of the menu's context that
    /// the checks use.
    /// </summary>
    private void OnUpdateAllClicked() => _lockedLoadingContext.AddTask(UpdateAll);

    private async Task UpdateAll()
    {
        // A null list and an empty one are treated alike: there is nothing to download, so the
        // button goes and no alert is shown.
        if (_updatableUeList.Themes is not { Length: > 0 } outdated)
        {
            _updateButton.Object.SetActive(false);
            return;
        }

        var saved = await _ueDownloader.DownloadAndCount(outdated);
        // Nothing was saved. The list and the button stay as they are, so the player can try
        // again.
        if (saved.Length == 0)
        {
            Alert(_updateFailureMessage.Resolve());
            return;
        }

        // Only the saved units are removed, one per frame, which spreads the work of the removals.
        foreach (var ue in saved)
        {
            _updatableUeList.RemoveById(ue);
            await Wait.NextFrame();
        }

        // Hidden before the new check, which brings it back only if something is still outdated.
        // With 5 outdated units of which 3 were saved, the check should find the other 2, and the
        // button returns with that count.
        _updateButton.Object.SetActive(false);
        _ueUpdateHandler.RefreshUpdateables();
        // The message is given the number of units saved, which can be lower than the number
        // requested.
        Alert(_updateSuccessMessage.Resolve(saved.Length));
    }

    private void Alert(string message) => _menuEventsRadio.AlertTriggered?.Invoke(_updateTitle.Resolve(), message);
}
