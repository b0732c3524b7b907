namespace Orvane.WebView.PellixWV;

/// <summary>Tells the player that a page is slow to come, and offers ways out. Stopping its timer does not hide it.</summary>
public sealed class OverwaitingNotice(
    SceneObject overwaitingRect,
    Label overwaitingLabel,
    Button overwaitingCloseButton,
    Button overwaitingSpecialButton,
    Label overwaitingSpecialButtonLabel,
    int overwaitingRectDelay = OverwaitingNotice.DEFAULT_DELAY_MILLISECONDS)
{
    private const int DEFAULT_DELAY_MILLISECONDS = 5000;

    /// <summary>Set from a start to the next stop, even once the notice is up: one slow load shows it once.</summary>
    private CancellationTokenSource? _waitingTimerCancelSource;

    internal Button CloseButton => overwaitingCloseButton;
    internal Button SpecialButton => overwaitingSpecialButton;

    internal void StartTimer(string text, string specialButtonText)
    {
        if (_waitingTimerCancelSource != null)
            return;
        _waitingTimerCancelSource = new CancellationTokenSource();
        overwaitingRect.SetActive(false);
        overwaitingSpecialButton.Object.SetActive(specialButtonText.Length > 0);
        if (specialButtonText.Length > 0)
            overwaitingSpecialButtonLabel.Text = specialButtonText;
        overwaitingLabel.Text = text;
        ShowLater(_waitingTimerCancelSource.Token).Forget();
    }

    internal void StopTimer()
    {
        _waitingTimerCancelSource?.Cancel();
        _waitingTimerCancelSource = null;
    }

    private async Task ShowLater(CancellationToken cancellation)
    {
        await Wait.UnscaledSeconds(overwaitingRectDelay / 1000.0, cancellation);
        overwaitingRect.SetActive(true);
    }
}
