using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The C library's allocator, which Skia, V8, HarfBuzz and SDL share. Left to itself on Linux, it gives each busy thread an
/// arena of its own and keeps large freed blocks for reuse, so that the game held tens of megabytes that it had freed.
/// </summary>
internal static unsafe class NativeHeap
{
    // The names of mallopt's parameters.
    private const int TRIM_THRESHOLD = -1;
    private const int MMAP_THRESHOLD = -3;
    private const int ARENA_MAX = -8;

    /// <summary>Enough that the main loop and one worker seldom wait for each other.</summary>
    private const int ARENAS = 2;

    /// <summary>
    /// The allocator's own first value, which it would otherwise raise to the largest block freed so far, up to 32 MB: from
    /// then on a picture or a script given back stays with the process.
    /// </summary>
    private const int LARGE_BLOCK_BYTES = 128 * 1024;

    // Looked up once among what the process has loaded: another C library may lack either, and each call is then skipped.
    private static readonly delegate* unmanaged<int, int, int> Mallopt = (delegate* unmanaged<int, int, int>)Find("mallopt");
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>Before any thread of the game allocates.</summary>
    [ModuleInitializer]
    internal static void Configure()
    {
        if (Mallopt == null)
            return;
        _ = Mallopt(ARENA_MAX, ARENAS);
        _ = Mallopt(MMAP_THRESHOLD, LARGE_BLOCK_BYTES);
        _ = Mallopt(TRIM_THRESHOLD, LARGE_BLOCK_BYTES);
    }

    /// <summary>Gives the system the free pages inside the arenas, after work that freed much, such as loading a script.</summary>
    public static void Trim()
    {
        if (MallocTrim != null)
            _ = MallocTrim(0);
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? address : 0;
}
