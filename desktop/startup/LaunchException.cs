namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>The values are the process's exit codes.</summary>
public enum LaunchFailure
{
    BadOption = 2,
    BadFile = 3,
    UnwritableData = 4,
    AlreadyRunning = 5,
    NoDisplay = 6,
    StartFailed = 7,
}

/// <summary>The game cannot start. The message is the one line that tells the user why.</summary>
internal sealed class LaunchException(LaunchFailure reason, string message) : Exception(message)
{
    public LaunchFailure Reason => reason;
}
