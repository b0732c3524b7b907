namespace Orvane.XAPI;

/// <summary>The first one created is kept across scenes, and any later one destroys its object. None is made on demand.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => Runtime.Shared<Slot>().Instance.OrNull();

    /// <summary>Does not suspend if there is one already.</summary>
    internal static async Task<T> WhenCreated(CancellationToken cancellation)
    {
        T? instance;
        while ((instance = Instance) == null)
            await Wait.NextFrame(cancellation);
        return instance;
    }

    protected override void OnCreated()
    {
        if (Instance is { } first && first != this)
        {
            Object.Destroy();
            return;
        }
        Object.KeepAcrossScenes();
        Runtime.Shared<Slot>().Instance = (T)this;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
