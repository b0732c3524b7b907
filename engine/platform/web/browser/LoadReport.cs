namespace Orvane.Engine.Platform;

public enum LoadProgress
{
    Started,
    Finished,
    Failed,
    Updated,
}

/// <param name="IsBrowserMissing">For a failure: the fault is not the page's, as nothing on this device can show one.</param>
public readonly record struct LoadReport(LoadProgress Progress, bool IsBrowserMissing = false);
