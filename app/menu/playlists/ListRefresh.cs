using Orvane.Tavrenic.Data;

namespace Orvane.Tavrenic.Menu;

/// <summary>What the views of playlists and favourites share in rebuilding their rows.</summary>
internal static class ListRefresh
{
    /// <summary>
    /// Shows the indicator for as long as the work runs, whatever its outcome. The indicator is also the view's lock: work
    /// waits for it to be hidden, so two rebuilds never interleave.
    /// </summary>
    public static async Task ShowDuring(this SceneObject indicator, Func<Task> work, CancellationToken cancellation)
    {
        if (indicator.IsActiveSelf)
            await Wait.While(() => indicator.IsActiveSelf, cancellation);

        indicator.SetActive(true);
        await DataFailure.Tolerate(work);
        indicator.SetActive(false);
    }

    public static void DestroyAll<TRow>(this List<TRow> rows) where TRow : Component
    {
        rows.ForEach(row => row.Object.Destroy());
        rows.Clear();
    }
}
