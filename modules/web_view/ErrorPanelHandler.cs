namespace Orvane.WebView.PellixWV;

/// <summary>The panel that replaces a page which could not be shown, with one message for each cause.</summary>
public sealed class ErrorPanelHandler(Button closeButton, SceneObject loadFailedMessage, SceneObject noBrowserMessage) : Component
{
    private readonly Button _closeButton = closeButton;

    public Button CloseButton => _closeButton;

    public void Show(bool isBrowserMissing)
    {
        loadFailedMessage.SetActive(!isBrowserMissing);
        noBrowserMessage.SetActive(isBrowserMissing);
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
