/*
 * Gives each T one shared instance, looked up or spawned when Instance is first read. The state
 * sits in a Slot obtained from Runtime.Shared, and OnDestroyed marks that slot so that later reads
 * return null with a warning.
 */
namespace Orvane.SoundManagerModule;

/// <summary>Found in the scene or else created, kept across scenes, and never created again once destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Null once a <typeparamref name="T"/> has been destroyed, or the game is quitting.</summary>
    public static T? Instance
    {
        get
        {
            var slot = Runtime.Shared<Slot>();
            if (slot.ApplicationIsQuitting || Runtime.IsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null;
            }
            // Searching and creating under the lock keeps two first readers from each spawning a
            // T.
            lock (slot.Lock)
                return slot.Instance ??= FindOrCreate();
        }
    }

    /// <summary>
    /// Reading Instance also fills the slot, so a T placed in a scene is registered without waiting
    /// for a caller.
    /// </summary>
    protected override void OnCreated() => Instance?.Object.KeepAcrossScenes();

    protected override void OnDestroyed() => Runtime.Shared<Slot>().ApplicationIsQuitting = true;

    private static T FindOrCreate()
    {
        var found = Runtime.Scenes.FindAll<T>();
        // Several instances are reported but not fatal: the first one found is used.
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        return found.Count > 0 ? found[0] : SceneObject.Spawn($"(singleton) {typeof(T).FullName}").Add(new T());
    }

    private sealed class Slot
    {
        public Lock Lock { get; } = new();
        public T? Instance { get; set; }
        public bool ApplicationIsQuitting { get; set; }
    }
}
