namespace Orvane.Engine.Platform;

public enum LoadProgress
{
    Started,
    Finished,
    Failed,
    Updated,
}

/// <summary>Why a load failed, as far as the player can act on it.</summary>
public enum LoadFailure
{
    /// <summary>The page itself: the network, or its server.</summary>
    Page,

    /// <summary>Nothing on this device can show a page.</summary>
    BrowserMissing,

    /// <summary>The browser that showed the page has crashed or was ended; the next load starts another.</summary>
    BrowserStopped,
}

/// <param name="Failure">Meaningful for a failure only.</param>
public readonly record struct LoadReport(LoadProgress Progress, LoadFailure Failure = LoadFailure.Page);
