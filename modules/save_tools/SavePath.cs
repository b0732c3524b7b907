using System.Diagnostics.CodeAnalysis;

namespace Orvane.SaveTools;

/// <summary>Composes the relative paths of saves, whose separator is "/" on every system.</summary>
public static class SavePath
{
    private static readonly char[] ForbiddenInNames = [.. Path.GetInvalidFileNameChars(), '\\'];

    /// <summary>A second part that begins with "/" is appended like any other, never taken for an absolute path.</summary>
    public static string Join(string? first, string? second)
    {
        if (string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second))
            return first + second;
        return first.EndsWith('/') || second.StartsWith('/') ? first + second : $"{first}/{second}";
    }

    /// <summary>Whether the id can name one file or folder, and nothing above or below it.</summary>
    public static bool IsName([NotNullWhen(true)] string? id) =>
        id is not (null or "" or "." or "..") && id.IndexOfAny(ForbiddenInNames) < 0;

    /// <summary>Every id that comes from a server or a file goes through here on its way into a path.</summary>
    /// <exception cref="UnsafePathException">See <see cref="IsName"/>.</exception>
    public static string Name(string? id) =>
        IsName(id) ? id : throw new UnsafePathException($"The id \"{id}\" cannot name a file.");

    /// <summary>
    /// The file of that id. The extension replaces whatever follows the id's last dot, as existing saves expect.
    /// </summary>
    public static string FileOf(string folder, string? id, string extension) =>
        Join(folder, Path.ChangeExtension(Name(id), extension));
}
