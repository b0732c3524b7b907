namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>
/// Shows the web through the user's own browser, run without a window on a profile kept in the data folder. A view starts it
/// at its first load; as a profile takes one process, a game has one view at a time.
/// </summary>
public sealed class ChromiumBrowser : IBrowser
{
    public Task<IBrowserView> OpenViewAsync(CancellationToken cancellation) =>
        Task.FromResult<IBrowserView>(Runtime.Current.Shared<ChromiumView>());
}
