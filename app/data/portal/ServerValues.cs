using System.Diagnostics.CodeAnalysis;

namespace Orvane.Tavrenic.Data.Portal;

internal static class ServerValues
{
    /// <summary>The server may leave anything out, or send a null, even among the entries of an array.</summary>
    /// <exception cref="InvalidDataException">It did.</exception>
    public static T Required<T>([NotNull] this T? value, string description) where T : class =>
        value ?? throw new InvalidDataException($"The server's reply lacks {description}.");
}
