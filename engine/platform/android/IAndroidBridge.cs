namespace Orvane.Engine.Platform;

/// <summary>Reaches the Java side of an Android host by name. A call that fails there throws here.</summary>
public interface IAndroidBridge
{
    /// <summary>The class of an Android host that holds its activity, in the static field <see cref="ACTIVITY_FIELD"/>.</summary>
    const string PLAYER_CLASS = "com.orvane.engine.Player";

    const string ACTIVITY_FIELD = "activity";

    /// <summary>The main display's full height, in pixels.</summary>
    int DisplayHeight { get; }

    /// <summary>The class itself, whose fields and methods are the static ones.</summary>
    IAndroidObject FindClass(string name);

    IAndroidObject Create(string className, params object?[] arguments);
}

/// <summary>A reference to a Java object, which must be released by disposing it.</summary>
public interface IAndroidObject : IDisposable
{
    /// <summary>Gives numbers, flags and strings as themselves, and anything else as an <see cref="IAndroidObject"/>.</summary>
    T? Get<T>(string field);

    /// <inheritdoc cref="Get{T}"/>
    T? Call<T>(string method, params object?[] arguments);
}
