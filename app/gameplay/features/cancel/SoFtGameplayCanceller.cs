/*
 * Lets the player abandon a game through a header button and a confirmation popup. Init reuses or
 * creates both widgets and joins two loop events, which Clear leaves. Between GameInitialized and
 * GameEnded the button is usable; confirming cancels the shared cancellation source and then
 * announces it through GameCancelled.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A button of the header that abandons the game, after a confirmation. The game then ends in the usual way.</summary>
public sealed class SoFtGameplayCanceller(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    Template<FtButton> openPopupButtonTemplate,
    Template<FtPopup> cancelPopupTemplate) : BaseSoFeature
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly Template<FtButton> _openPopupButtonTemplate = openPopupButtonTemplate;
    private readonly Template<FtPopup> _cancelPopupTemplate = cancelPopupTemplate;
    private FtButton? _openPopupButton;
    private FtPopup? _cancelPopup;

    public override Task Init()
    {
        // Click handlers are attached at creation, so a widget that is still there is reused
        // without gaining a second set.
        _openPopupButton = _openPopupButton.OrNull() ?? InstantiateButton();
        _openPopupButton.Object.SetActive(true);
        _cancelPopup = _cancelPopup.OrNull() ?? InstantiatePopup();
        _loopEventsRadio.GameInitialized += OnGameInitialized;
        _loopEventsRadio.GameEnded += OnGameEnded;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        // Null when Init failed before the button was made, since Clear runs then too.
        _openPopupButton?.Object.SetActive(false);
        _loopEventsRadio.GameInitialized -= OnGameInitialized;
        _loopEventsRadio.GameEnded -= OnGameEnded;
        return Task.CompletedTask;
    }

    private FtButton InstantiateButton()
    {
        var button = _openPopupButtonTemplate.Create(_gameplayDataRadio.References.DisplayHandler.HeaderContainer);
        // The field is read at the click and not now, because Init creates the popup after the
        // button.
        button.Button.Clicked += () => _cancelPopup?.Object.SetActive(true);
        return button;
    }

    private FtPopup InstantiatePopup()
    {
        var popup = _cancelPopupTemplate.Create(_gameplayDataRadio.References.DisplayHandler.Background);
        popup.CancelButton.Clicked += () => popup.Object.SetActive(false);
        popup.ValidateButton.Clicked += CancelGame;
        return popup.Inactive();
    }

    private void CancelGame()
    {
        Log.Info("Game Cancelled");
        // Locked first, so that a second click cannot cancel again. The popup stays visible until
        // GameEnded hides it.
        _cancelPopup?.PopupCanvasGroup.Interactable = false;
        // Cancelled before the event is raised, so that its handlers already find the source
        // cancelled.
        _gameplayDataRadio.Gameloop.GameCancellationSource.Cancel();
        _loopEventsRadio.GameCancelled?.Invoke(_gameplayDataRadio);
    }

    // A game cancelled while it initialises is announced all the same, and must not be cancelled twice.
    private void OnGameInitialized(GameplayDataRadio gameplayData)
    {
        _openPopupButton?.Button.Interactable = true;
        _cancelPopup?.PopupCanvasGroup.Interactable = !gameplayData.Gameloop.IsCancelled;
    }

    private void OnGameEnded(GameplayDataRadio _)
    {
        _openPopupButton?.Button.Interactable = false;
        _cancelPopup?.Object.SetActive(false);
    }
}
