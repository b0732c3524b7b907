namespace Orvane.MenuManager.Tools;

/// <summary>Reusable copies of templates, by template name. Parked copies belong to the pool, and live across scenes.</summary>
public static class PoolingSystem
{
    public const string CONTAINER_NAME = "Pooling Container";

    /// <summary>The oldest parked copy, or else a new one. It is active, and the caller places it.</summary>
    public static SceneObject GetPooledObject(Template template) => Get(template);

    /// <inheritdoc cref="GetPooledObject(Template)"/>
    public static T GetPooledObject<T>(Template<T> template) where T : Component =>
        Get(template).Get<T>() ?? throw new InvalidOperationException($"The pool \"{template.Name}\" holds no {typeof(T).Name}.");

    /// <summary>Parks the object in the pool of its present name. One that is already parked stays there, once.</summary>
    public static void ReturnToPool(ISceneNode node)
    {
        var (copy, pool) = (node.Object, PoolOf(node.Object.Name));
        if (pool.Contains(copy))
            return;
        pool.Enqueue(copy);
        copy.SetParent(Runtime.Current.Shared<Pools>().Container);
        copy.SetActive(false);
    }

    public static void PopulatePool(Template template, int count)
    {
        for (var i = 0; i < count; i++)
            ReturnToPool(Get(template, populate: true));
    }

    /// <summary>Destroys parked copies down to that number. False when there are fewer already.</summary>
    public static bool CleanPool(Template template, int leftAfterClean = 0)
    {
        var pool = PoolOf(template.Name);
        if (pool.Count < leftAfterClean)
            return false;
        while (pool.Count > leftAfterClean && pool.TryDequeue(out var copy))
            copy.Destroy();
        return true;
    }

    private static SceneObject Get(Template template, bool populate = false)
    {
        var copy = !populate && PoolOf(template.Name).TryDequeue(out var parked) ? parked : template.Create();
        copy.SetActive(true);
        return copy;
    }

    private static Queue<SceneObject> PoolOf(string name)
    {
        var pools = Runtime.Current.Shared<Pools>().ByName;
        return pools.TryGetValue(name, out var pool) ? pool : pools[name] = [];
    }

    private sealed class Pools
    {
        public Dictionary<string, Queue<SceneObject>> ByName { get; } = [];

        public SceneObject Container => field ??= new SceneObject(CONTAINER_NAME).Set(container => container.KeepAcrossScenes());
    }
}
