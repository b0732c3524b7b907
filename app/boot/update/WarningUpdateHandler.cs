/*
 * Shows the announcement of a newer version and takes the player to the place to download it.
 * UpdateManager hides the panel when it is created itself, then opens it if the published version
 * is higher than the client's. From there the two buttons decide: one hides the panel, the other
 * picks a destination by platform and leaves the panel open.
 */
namespace Orvane.Update;

/// <summary>The update panel, which is this component's object. A forced one has no way out but the store.</summary>
public sealed class WarningUpdateHandler(Button goToLinkButton, Button cancelButton, Label mainText) : Component
{
    private const string ANNOUNCEMENT = "Une nouvelle version du jeu est disponible.\n";

    private readonly Button _goToLinkButton = goToLinkButton;
    private readonly Button _cancelButton = cancelButton;
    private readonly Label _mainText = mainText;

    public string MainTextForceUpdate { get; init; } =
        ANNOUNCEMENT + "Vous devez la télécharger pour continuer(votre progression sera conservée).";

    public string MainTextNoForceUpdate { get; init; } =
        ANNOUNCEMENT + "Nous vous conseillons de la télécharger(votre progression sera conservée).";

    public void OpenPanel(bool isForceToUpdate)
    {
        Object.SetActive(true);
        // Set at each opening, in both directions, so an optional opening after a forced one
        // brings the button back.
        _cancelButton.Object.SetActive(!isForceToUpdate);
        _mainText.Text = isForceToUpdate ? MainTextForceUpdate : MainTextNoForceUpdate;
    }

    public void ClosePanel() => Object.SetActive(false);

    public void OnClickCancelButton() => ClosePanel();

    public void OnClickGoToLinkButton()
    {
        switch (Runtime.Platform.Id)
        {
            case PlatformId.Editor:
                Log.Info("Ouverture de la page pour mettre à jour");
                break;
            case PlatformId.MacOS or PlatformId.Windows or PlatformId.Linux or PlatformId.WebGL or PlatformId.WindowsStore:
                // The address is read at the click, so it includes one that the configuration has
                // supplied. While the game quits there is no instance, and the opener gets an
                // empty text.
                Runtime.Platform.Opener.Open(UpdateManager.Instance?.BaseDownloadURL ?? "");
                break;
            case PlatformId.Android:
                StorePages.OpenOnAndroid();
                Log.Info("TODO : Open google store page");
                break;
            case PlatformId.IOS:
                // Not awaited: the click returns while the lookup is still running, and the page
                // opens later.
                StorePages.OpenOnIos().Forget();
                Log.Info("TODO : Open iOS Store page");
                break;
            case PlatformId.Console:
                Log.Warning("Platform not implemented yet");
                break;
        }
    }

    protected override void OnStarted()
    {
        _goToLinkButton.Clicked += OnClickGoToLinkButton;
        _cancelButton.Clicked += OnClickCancelButton;
    }
}
