namespace Orvane.WebView.PellixWV;

/// <summary>The panel that replaces a page which could not be shown, with one message for each cause.</summary>
public sealed class ErrorPanelHandler(
    Button closeButton, SceneObject loadFailedMessage, SceneObject noBrowserMessage, SceneObject browserStoppedMessage) : Component
{
    private readonly Button _closeButton = closeButton;

    public Button CloseButton => _closeButton;

    public void Show(LoadFailure failure)
    {
        loadFailedMessage.SetActive(failure == LoadFailure.Page);
        noBrowserMessage.SetActive(failure == LoadFailure.BrowserMissing);
        browserStoppedMessage.SetActive(failure == LoadFailure.BrowserStopped);
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
