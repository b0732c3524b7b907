using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvane.Engine.Platform;

/// <summary>
/// Reads of files that anyone may have replaced by something else. Only an ordinary file, or a link to one, is opened: a
/// named pipe would hold the read until a writer comes, and a device or a socket may never end it. Its length is checked
/// against the caller's bound before a byte is read, and the read stops at the bound, should the file grow meanwhile.
/// </summary>
public static class OrdinaryFile
{
    /// <summary>The whole file, or <see cref="NotOrdinaryFileException"/> for anything else in its place.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(Open(path, maxBytes), FileAccess.Read, bufferSize: 1);
        var length = stream.Length;
        var bytes = new MemoryStream((int)length);
        var chunk = new byte[Math.Clamp(length + 1, 1, 1 << 16)];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            if (bytes.Length + read > maxBytes)
                throw TooLong(path, maxBytes);
            bytes.Write(chunk, 0, read);
        }
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    /// <summary>
    /// The file opened for reading, for a caller that reads it its own way, or <see cref="NotOrdinaryFileException"/> for
    /// anything else in its place or a file longer than the bound. The caller reads no more than the length it had then.
    /// </summary>
    /// <inheritdoc cref="ReadAllBytes" path="/exception"/>
    public static SafeFileHandle Open(string path, long maxBytes)
    {
        if (Kind(path) is { } kind)
            throw new NotOrdinaryFileException($"{path} is {kind}, not a file: it is not read.");
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (RandomAccess.GetLength(file) <= maxBytes)
            return file;
        file.Dispose();
        throw TooLong(path, maxBytes);
    }

    /// <summary>
    /// The whole file as text: UTF-8 unless a byte-order mark says otherwise (UTF-16 or UTF-32); the mark is dropped.
    /// </summary>
    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, long maxBytes) => Decode(ReadAllBytes(path, maxBytes));

    /// <summary>UTF-8 unless a byte-order mark says otherwise (UTF-16 or UTF-32); the mark is dropped.</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static NotOrdinaryFileException TooLong(string path, long maxBytes) =>
        new($"{path} holds more than the {maxBytes} bytes that a file of its kind may hold: it is not read.");

    /// <summary>What stands at the path if it is neither a file nor nothing, following links; null otherwise.</summary>
    public static string? Kind(string path)
    {
        if (OperatingSystem.IsLinux())
            return LinuxKind(path);
        try
        {
            var attributes = File.GetAttributes(path);
            return attributes.HasFlag(FileAttributes.Directory) ? "a folder"
                : attributes.HasFlag(FileAttributes.Device) ? "a device"
                : null;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private const int AT_FDCWD = -100;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_BUFFER = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int TYPE_MASK = 0xF000;

    // The layout of statx's record is the same on every Linux architecture, unlike stat's.
    private static string? LinuxKind(string path)
    {
        var status = new byte[STATX_BUFFER];
        if (Statx(AT_FDCWD, path, 0, STATX_TYPE, status) != 0)
            return null; // Missing, or not to be looked at: opening it says which.
        return (BitConverter.ToUInt16(status, STATX_MODE_OFFSET) & TYPE_MASK) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0xC000 => "a socket",
            0x2000 or 0x6000 => "a device",
            _ => "something other than a file",
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int directory, string path, int flags, uint mask, byte[] status);
}

/// <summary>Something is at the path, but not a file of a length that may be read.</summary>
public sealed class NotOrdinaryFileException(string message) : IOException(message);
