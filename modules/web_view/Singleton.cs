namespace Orvane.WebView;

/// <summary>
/// The first one created is kept across scenes; any later one destroys its own object. Nothing is created on demand.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance => Runtime.Shared<Slot>().Value.OrNull();

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            Object.KeepAcrossScenes();
            Runtime.Shared<Slot>().Value = (T)this;
        }
        else if (Instance != this)
        {
            Object.Destroy();
        }
    }

    private sealed class Slot
    {
        public T? Value { get; set; }
    }
}
