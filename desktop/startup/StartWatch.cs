namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// Follows a launch until its first scene is on screen. Whatever fails before then would leave the window on its backdrop
/// for ever, the log alone knowing why: so it ends the launch instead, with a message of its own and its own exit code.
/// </summary>
internal sealed class StartWatch
{
    public const string WINDOW_TITLE = "Tavrenic n'a pas pu démarrer";

    private Exception? _fault;

    /// <summary>From then on the player is told in a window too, since the terminal may be out of sight.</summary>
    public bool IsWindowShown { get; private set; }

    public bool IsOver { get; private set; }

    public void WindowShown() => IsWindowShown = true;

    /// <summary>A sink of the log: the scenes' builders and callbacks report their faults there, not to their callers.</summary>
    public void Watch(LogEntry entry)
    {
        if (!IsOver && entry.Exception != null)
            _fault ??= entry.Exception;
    }

    /// <exception cref="LaunchException">The first frame logged a fault.</exception>
    public void FirstFrameDrawn()
    {
        if (_fault != null)
            throw Failure(_fault);
        IsOver = true;
    }

    public static LaunchException Failure(Exception fault) =>
        new(LaunchFailure.StartFailed, $"the game could not start: {fault.GetType().Name}: {fault.Message}");
}
