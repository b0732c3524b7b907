namespace Orvane.MenuManager.Tools;

/// <summary>
/// A component of which one instance lives across scenes: the first to be created. Later ones remove themselves.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Creates one, with its default settings, when none is registered.</summary>
    public static T Instance => Registered ?? SceneObject.Spawn(typeof(T).Name).Add(new T());

    /// <summary>Never creates one: for disabled and destroyed callbacks, which also run while the game quits.</summary>
    public static T? Registered => Runtime.Shared<Slot>().Occupant.OrNull();

    protected override void OnCreated()
    {
        if (Registered == null)
        {
            Runtime.Shared<Slot>().Occupant = (T)this;
            Object.KeepAcrossScenes();
            return;
        }

        // Destruction waits for the end of the frame, by which time an active duplicate would have started.
        Object.SetActive(false);
        Object.Destroy();
    }

    private sealed class Slot
    {
        public T? Occupant { get; set; }
    }
}
