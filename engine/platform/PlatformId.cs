namespace Orvane.Engine.Platform;

/// <summary>The numbers reach the portal, which knows the two phones by theirs.</summary>
public enum PlatformId
{
    Linux,
    Windows,
    MacOS,
    WebGL,
    WindowsStore,

    /// <summary>A game console, a television or a streamed run.</summary>
    Console,

    /// <summary>A run from within development tools.</summary>
    Editor,

    IOS = 8,
    Android = 11,
}
