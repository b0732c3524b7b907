namespace Orvane.SaveTools;

/// <summary>
/// A check that may move every folder of the saves aside, holding the saves' folder from the moment it is set up until it
/// has ended. Whoever reads or writes saves of their own accord, rather than when the player asks, waits for it: what they
/// found before would be moved away under them, or moved away with what they wrote.
/// </summary>
public sealed class SaveFolderCheck
{
    private readonly HashSet<object> _holders = [];

    public static SaveFolderCheck Current => Runtime.Current.Shared<SaveFolderCheck>();

    public bool IsPending => _holders.Count > 0;

    /// <summary>Holding twice is holding once.</summary>
    public void Hold(object holder) => _holders.Add(holder);

    public void Release(object holder) => _holders.Remove(holder);

    /// <summary>Does not suspend when no check is pending.</summary>
    public async Task WhenEnded(CancellationToken cancellation)
    {
        if (IsPending)
            await Wait.Until(() => !IsPending, cancellation);
    }
}
