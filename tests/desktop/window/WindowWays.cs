namespace Orvane.Tests.Desktop;

/// <summary>
/// The ways the game draws under a virtual display, by the name that it logs: on the processor, as that display lends no
/// graphics card, and through Mesa's OpenGL, as players with a card draw.
/// </summary>
public static class WindowWays
{
    public const string PROCESSOR = "the window surface";
    public const string OPEN_GL = "OpenGL";

    public static TheoryData<string> Both => [PROCESSOR, OPEN_GL];

    /// <summary>What to add to the game's environment to have it draw that way.</summary>
    public static Dictionary<string, string> Environment(string way) =>
        way == OPEN_GL ? new() { ["SDL_OPENGL_LIBRARY"] = "libGL.so.1" } : [];
}
