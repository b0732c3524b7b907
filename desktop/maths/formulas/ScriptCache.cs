namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>What became of the compiled cache beside the maths script when the engine read the script.</summary>
public enum ScriptCache
{
    /// <summary>There was none: the script was compiled whole.</summary>
    Absent,

    /// <summary>Something stood in its place that is not a file that may be read, or it could not be read.</summary>
    Unreadable,

    /// <summary>It was made from another script, or by another engine or settings: the script was compiled whole.</summary>
    Refused,

    Used,
}
