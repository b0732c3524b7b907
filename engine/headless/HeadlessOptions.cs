using SkiaSharp;

namespace Orvane.Engine.Headless;

public sealed record HeadlessOptions
{
    /// <summary>
    /// Without one, the host makes a temporary folder and deletes it afterwards. Give the same one twice to restart.
    /// </summary>
    public string? DataFolder { get; init; }

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int Seed { get; init; } = 1;
    public PlatformId PlatformId { get; init; } = PlatformId.Linux;

    /// <summary>Without one, a calendar that starts now, in UTC. The host moves it on with each frame.</summary>
    public ManualCalendar? Calendar { get; init; }

    /// <summary>Adds or replaces services, and changes settings, before the runtime gets them.</summary>
    public Func<PlatformServices, PlatformServices> Platform { get; init; } = platform => platform;

    /// <summary>
    /// Frames follow the wall clock and no longer wait for background work, as in a window: for measuring what a player
    /// would see, never for tests, which would then depend on the machine's speed.
    /// </summary>
    public bool RunsInRealTime { get; init; }

    /// <summary>
    /// Frames run while background work runs, each a frame's time on the manual clock, and a kill leaves that work where it
    /// is, as a killed process would: for tests of overlap, such as a frame beside a write or a kill in the middle of one.
    /// A frame that background work overlaps takes nothing of a wait's patience, so a slow machine fails no test.
    /// </summary>
    public bool RunsBesideBackgroundWork { get; init; }

    /// <summary>
    /// Without one, every log line is kept for reading; a long run keeps only the latest, as a window's log file would.
    /// Logged exceptions are kept until taken, whatever their age.
    /// </summary>
    public int? KeptLogLines { get; init; }

    /// <summary>Each frame that changed something is drawn, as a window would draw it.</summary>
    public bool DrawsFrames { get; init; }

    /// <summary>
    /// Where the frames are drawn in place of the host's own raster surface, such as a real window, for measuring what
    /// drawing there costs. The host then takes no screenshots.
    /// </summary>
    public Action<Action<SKCanvas>>? Present { get; init; }
}
