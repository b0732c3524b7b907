using System.Runtime.CompilerServices;

namespace Orvane.Engine.Ui;

/// <summary>
/// Stores a value and tells whether it differs: writing what is already there must not cost a redraw. Each form compares
/// through the value's own equality, which the compiled images hold for every type of the game, rather than through the
/// runtime's default comparer, whose first use for each type of value compiles it on the spot, on the main loop, in the
/// first frames that set such a property.
/// </summary>
public static class Change
{
    public static bool Apply<T>(ref T slot, T value) where T : IEquatable<T>?
    {
        if (slot is null ? value is null : slot.Equals(value))
            return false;
        slot = value;
        return true;
    }

    public static bool Apply<T>(ref T? slot, T? value) where T : struct, IEquatable<T>
    {
        if (slot is { } old ? value is { } given && old.Equals(given) : value is null)
            return false;
        slot = value;
        return true;
    }

    /// <summary>For references whose type has no typed equality: compared as <see cref="object.Equals(object, object)"/> does.</summary>
    public static bool ApplyReference<T>(ref T slot, T value) where T : class?
    {
        if (Equals(slot, value))
            return false;
        slot = value;
        return true;
    }

    /// <summary>An enumeration's values are their numbers, whatever its underlying type.</summary>
    public static bool ApplyEnum<T>(ref T slot, T value) where T : unmanaged, Enum
    {
        if (SameBits(ref slot, ref value))
            return false;
        slot = value;
        return true;
    }

    private static bool SameBits<T>(ref T a, ref T b) where T : unmanaged => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref a) == Unsafe.As<T, byte>(ref b),
        2 => Unsafe.As<T, ushort>(ref a) == Unsafe.As<T, ushort>(ref b),
        4 => Unsafe.As<T, uint>(ref a) == Unsafe.As<T, uint>(ref b),
        _ => Unsafe.As<T, ulong>(ref a) == Unsafe.As<T, ulong>(ref b),
    };
}
