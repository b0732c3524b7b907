using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The C library's allocator, which Skia, V8, HarfBuzz and SDL share. Left to itself on Linux, it gives each busy thread an
/// arena of its own and keeps large freed blocks for reuse, so that the game held tens of megabytes that it had freed.
/// </summary>
internal static partial class NativeHeap
{
    private const string C_LIBRARY = "libc";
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

    private static bool IsTunable => OperatingSystem.IsLinux();

    /// <summary>Before any thread of the game allocates.</summary>
    [ModuleInitializer]
    internal static void Configure()
    {
        if (!IsTunable)
            return;
        try
        {
            _ = mallopt(ARENA_MAX, ARENAS);
            _ = mallopt(MMAP_THRESHOLD, LARGE_BLOCK_BYTES);
            _ = mallopt(TRIM_THRESHOLD, LARGE_BLOCK_BYTES);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with allocators of its own.
        }
    }

    /// <summary>Gives the system the free pages inside the arenas, after work that freed much, such as loading a script.</summary>
    public static void Trim()
    {
        if (!IsTunable)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(C_LIBRARY)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(C_LIBRARY)]
    private static partial int malloc_trim(nuint padding);
}
