namespace Orvane.Tests.Engine;

/// <summary>An Android host whose every Java object is this one, and which counts the references it gives out.</summary>
public abstract class CountingPhone : IAndroidBridge, IAndroidObject
{
    /// <summary>References given out and not yet released.</summary>
    public int Unreleased { get; private set; }

    public abstract int DisplayHeight { get; }

    public IAndroidObject FindClass(string name) => Reference();

    public virtual IAndroidObject Create(string className, params object?[] arguments) => Reference();

    public abstract T? Get<T>(string field);

    public abstract T? Call<T>(string method, params object?[] arguments);

    public void Dispose() => Unreleased--;

    /// <summary>What a call with nothing more particular to say gives: a reference if it asks for an object.</summary>
    protected T? Nothing<T>() => typeof(T) == typeof(IAndroidObject) ? (T)Reference() : default;

    protected IAndroidObject Reference()
    {
        Unreleased++;
        return this;
    }
}
