namespace Orvane.Tavrenic.Data.Gameplay;

internal static class DistinctLists
{
    /// <summary>Appends, in order, each item of which the list holds no equal yet.</summary>
    public static void AddMissing<T>(this List<T> list, params IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            if (!list.Contains(item))
                list.Add(item);
        }
    }
}
