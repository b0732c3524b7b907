using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine;

/// <summary>An object, component or texture that can end while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>What is destroyed counts as absent: test with these two, never with a bare null check.</summary>
public static class Destroyable
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>For use with <c>?.</c> and <c>??</c>: <c>_widget = _widget.OrNull() ?? _template.Create(parent)</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestroyable => thing.Exists() ? thing : null;
}
