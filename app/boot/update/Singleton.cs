namespace Orvane.Update;

/// <summary>Found in the scene or else created, on first use, from which its whole tree is kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Null once the game is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (!Runtime.IsQuitting)
            {
                var slot = Runtime.Shared<Slot>();
                return slot.Instance = slot.Instance.OrNull()
                    ?? (Runtime.Scenes.FindAll<T>() is [_, ..] found ? Adopt(found) : Create());
            }
            Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. "
                + "Won't create again - returning null.");
            return null;
        }
    }

    /// <summary>The manager may sit inside the tree that draws its panel, which must go along with it.</summary>
    private static T Adopt(IReadOnlyList<T> found)
    {
        if (found.Count == 1)
        {
            var root = found[0].Object;
            while (root.Parent != null)
                root = root.Parent;
            root.KeepAcrossScenes();
        }
        else
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        return found[0];
    }

    private static T Create()
    {
        var holder = SceneObject.Spawn($"(singleton) {typeof(T).Name}");
        holder.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{holder}' was created with "
            + $"{nameof(holder.KeepAcrossScenes)}.");
        return holder.Add(new T());
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
