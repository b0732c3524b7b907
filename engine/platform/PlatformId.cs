namespace Orvane.Engine.Platform;

public enum PlatformId
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
    WebGL,

    /// <summary>A run from within development tools.</summary>
    Editor,
}
