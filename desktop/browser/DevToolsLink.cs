using System.Text.Json;
using System.Threading.Channels;
using PuppeteerSharp;

namespace Orvane.Tavrenic.Desktop.Browser;

/// <summary>
/// Talks to one run of the browser without ever holding the main loop. Commands leave in order, and wait if the browser is
/// still starting; events and replies come back on the main loop.
/// </summary>
internal sealed class DevToolsLink(Scheduler loop)
{
    /// <summary>A page that hangs must not hold up the command that would take the player away from it.</summary>
    private static readonly TimeSpan LongestReplyWait = TimeSpan.FromSeconds(2);

    private readonly Channel<Func<ICDPSession, Task>> _commands = Channel.CreateUnbounded<Func<ICDPSession, Task>>();
    private Task _session = Task.CompletedTask;
    private bool _isClosed;

    public event Action<string, JsonElement>? Received;

    /// <summary>The browser could not start, or has died: then the second argument is true.</summary>
    public event Action<string, bool>? Lost;

    public void Open(Func<Task<BrowserProcess>> launch)
    {
        // The session must be able to close the browser once the loop is gone; the job only tells the host that
        // work is under way.
        var launching = Task.Run(launch);
        _session = Task.Run(() => Converse(launching));
        Background.Run(() => Task.WhenAny(launching)).Forget();
    }

    /// <summary>
    /// The next command waits for this one to take effect: a click must have moved the focus before text follows.
    /// </summary>
    public void Send(string method, object? arguments = null) =>
        _commands.Writer.TryWrite(page => Call(page, method, arguments, null).WaitAsync(LongestReplyWait));

    /// <summary>
    /// For commands that are frequent or slow, and that the next need not wait for. A refusal is an empty reply.
    /// </summary>
    public void Post(string method, object? arguments = null, Action<JsonElement>? onReply = null) =>
        _commands.Writer.TryWrite(page =>
        {
            _ = Call(page, method, arguments, onReply);
            return Task.CompletedTask;
        });

    /// <summary>Ends the browser. Nothing is raised afterwards.</summary>
    public Task Close()
    {
        _isClosed = true;
        _commands.Writer.TryComplete();
        return _session;
    }

    private async Task Converse(Task<BrowserProcess> launching)
    {
        var hasStarted = false;
        try
        {
            var browser = await launching;
            hasStarted = true;
            browser.Page.MessageReceived += (_, message) =>
                OnLoop(() => Received?.Invoke(message.MessageID, message.MessageData));
            browser.Page.Disconnected += (_, _) => OnLoop(() => Lost?.Invoke("it has stopped", true));
            await foreach (var command in _commands.Reader.ReadAllAsync())
            {
                if (!_isClosed)
                    await command(browser.Page).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
            await browser.Close();
        }
        catch (Exception exception)
        {
            OnLoop(() => Lost?.Invoke(exception.Message, hasStarted));
        }
    }

    private async Task Call(ICDPSession page, string method, object? arguments, Action<JsonElement>? onReply)
    {
        JsonElement reply = default;
        try
        {
            reply = await page.SendAsync(method, arguments) ?? default;
        }
        catch (Exception exception) when (exception is PuppeteerException or TimeoutException)
        {
            // Commonplace while one page gives way to another. The message is left out, as it may quote the arguments.
            OnLoop(() => Log.Info($"The browser did not carry out {method}."));
        }
        if (onReply != null)
            OnLoop(() => onReply(reply));
    }

    private void OnLoop(Action action) => loop.Post(() =>
    {
        if (!_isClosed)
            action();
    });
}
