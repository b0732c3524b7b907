using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.ClearScript.V8;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// The maths script, and what the script engine compiled of it, which the build keeps beside it. Compiled from its text at
/// every start, the script's eleven megabytes made the start's high point: some 45 MB more for a quarter of a second, and
/// some 8 MB kept for good. From the cache, the engine compiles only the functions that running the script calls.
/// </summary>
/// <remarks>
/// The engine refuses a cache of another version of itself or of other settings, but of another script only if that script
/// differs in length, and it takes a damaged one for sound: the cache begins with the hash of the script that it was made
/// from and the hash of the rest, both checked before the engine is given the rest.
/// </remarks>
public static class CompiledScript
{
    public const string EXTENSION = ".cache";

    /// <summary>Some six times the packaged script.</summary>
    public const int MOST_SCRIPT_BYTES = 64 << 20;

    /// <summary>Some twenty times what the packaged script's cache holds.</summary>
    public const long MOST_CACHE_BYTES = 16 << 20;

    /// <summary>Reaching V8's own limit would end the process, so ClearScript's, which only stops the script, lies well below it.</summary>
    public const int HEAP_LIMIT_MB = 256;

    private const int FATAL_HEAP_LIMIT_MB = 2048;
    private const uint STACK_LIMIT_BYTES = 400 * 1024;
    private const int BYTES_PER_MB = 1024 * 1024;

    /// <summary>The engine that runs the script, the same for the build that makes its cache and for the game that reads it.</summary>
    public static V8ScriptEngine NewEngine() => new(new V8RuntimeConstraints { MaxOldSpaceSize = FATAL_HEAP_LIMIT_MB })
    {
        MaxRuntimeHeapSize = (nuint)HEAP_LIMIT_MB * BYTES_PER_MB,
        MaxRuntimeStackUsage = STACK_LIMIT_BYTES,
    };

    public static string CachePath(string scriptPath) => Path.ChangeExtension(scriptPath, EXTENSION);

    /// <summary>Compiles the script in an engine of its own, for a cache of it.</summary>
    public static byte[] MakeCache(Source source)
    {
        using var engine = NewEngine();
        using var script = engine.Compile(source.Code, V8CacheKind.Code, out var compiled);
        return [.. source.Hash, .. SHA256.HashData(compiled), .. compiled];
    }

    /// <summary>What the engine compiled, from a whole cache of that very script; null for any other.</summary>
    public static byte[]? CompiledOf(Source source, byte[] cache)
    {
        const int HEADER = 2 * SHA256.HashSizeInBytes;
        if (cache.Length < HEADER || !cache.AsSpan(0, SHA256.HashSizeInBytes).SequenceEqual(source.Hash))
            return null;
        var compiled = cache[HEADER..];
        return cache.AsSpan(SHA256.HashSizeInBytes, SHA256.HashSizeInBytes).SequenceEqual(SHA256.HashData(compiled)) ? compiled : null;
    }

    /// <summary>
    /// Decoded in one piece, as a reader's growing buffer would hold the script's size several times over. The bytes are
    /// read outside the collector's heap, where they would stay until its next full collection, well after the compile
    /// that would otherwise be the start's high point.
    /// </summary>
    /// <exception cref="NotOrdinaryFileException">Not a file, or far longer than the script.</exception>
    public static unsafe Source Read(string path)
    {
        using var file = OrdinaryFile.Open(path, MOST_SCRIPT_BYTES);
        var length = (int)RandomAccess.GetLength(file);
        var buffer = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var bytes = new Span<byte>(buffer, length);
            for (var read = 0; read < length;)
            {
                var count = RandomAccess.Read(file, bytes[read..], read);
                read += count > 0 ? count : throw new EndOfStreamException($"{path} ended while it was being read.");
            }
            return new Source(Encoding.UTF8.GetString(bytes), SHA256.HashData(bytes));
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>The script's text, and the hash of its bytes.</summary>
    public sealed record Source(string Code, byte[] Hash);
}
