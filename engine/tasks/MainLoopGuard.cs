namespace Orvane.Engine.Tasks;

/// <summary>
/// Marks the game's own code on its main loop once the first frame has run: its frames and the player's input. A file written
/// there holds the frame for as long as the disk takes to flush it, hundreds of milliseconds on a busy disk, so every record
/// goes to the writer thread (<see cref="DiskWrites"/>). The one way to write a file whole, <see cref="SafeFile.Write"/>,
/// reports a write made inside the mark as a fault of the game, which fails any test that plays through it, and still
/// writes it; so is a read there that has to wait for a write on its way. Outside a test it costs one read of a thread's own
/// field per write.
/// </summary>
public static class MainLoopGuard
{
    [ThreadStatic]
    private static int _depth;

    [ThreadStatic]
    private static int _permitted;

    /// <summary>Whether the calling thread is inside the mark.</summary>
    public static bool IsPlaying => _depth > 0;

    /// <summary>Marks the calling thread until the scope is disposed; scopes nest.</summary>
    public static Scope Enter()
    {
        _depth++;
        return new Scope(isEntered: true);
    }

    /// <summary>
    /// Lets the calling thread write inside the mark until the scope is disposed: only for a write whose order with what
    /// follows on the main loop cannot yet wait for the writer thread. Each use says why.
    /// </summary>
    public static Scope Permit()
    {
        _permitted++;
        return new Scope(isEntered: true, isPermit: true);
    }

    /// <summary>Called before any file is opened for writing.</summary>
    internal static void CheckWrite(string path) => Check(path, "written");

    /// <summary>
    /// Called before a file or folder is changed other than by writing it whole: deleted or renamed. A delete waits for the
    /// disk as a write does, and must keep its place among the file's writes, so it goes to the writer thread too.
    /// </summary>
    /// <param name="done">What was done to it, as in "The file … was deleted".</param>
    public static void Check(string path, string done) => Report(
        $"The file {path} was {done} on the main loop during play, which holds the frame: the writer thread must do it.");

    /// <summary>
    /// Called before a read waits for a change of the file still on its way: the main loop would wait for the writer thread,
    /// and so for the disk. Such a read goes off the main loop, or is not made, the game knowing what it wrote.
    /// </summary>
    internal static void CheckWait(string path) => Report(
        $"The file {path} was read on the main loop during play while a change of it was on its way, which holds the frame"
        + " until the disk takes it: read it off the main loop, or keep what was written.");

    private static void Report(string fault)
    {
        if (_depth > 0 && _permitted == 0)
            Log.Exception(new InvalidOperationException($"{fault} It was called from:\n{new System.Diagnostics.StackTrace(2)}"));
    }

    public readonly struct Scope(bool isEntered, bool isPermit = false) : IDisposable
    {
        public void Dispose()
        {
            if (!isEntered)
                return;
            if (isPermit)
                _permitted--;
            else
                _depth--;
        }
    }
}
