namespace Orvane.LaTex.Display;

public enum PerformanceCheck
{
    None,

    /// <summary>Adds the generation's duration to the history.</summary>
    Report,

    /// <summary>Decides from the history whether to lower the resolution.</summary>
    Manage,
}
