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
                return Runtime.Shared<Slot>().Instance ??= Runtime.Scenes.FindAll<T>() is [_, ..] found ? Adopt(found) : Create();
            Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. "
                + "Won't create again - returning null.");
            return null;
        }
    }

    private static T Adopt(IReadOnlyList<T> found)
    {
        if (found.Count == 1)
        {
            found[0].Object.KeepAcrossScenes();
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
        var holder = SceneObject.Spawn($"(singleton) {typeof(T)}");
        holder.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T)} is needed in the scene, so '{holder}' was created with "
            + $"{nameof(holder.KeepAcrossScenes)}.");
        return holder.Add(new T());
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
