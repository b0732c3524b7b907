using System.Globalization;
using System.Runtime.InteropServices;
using Orvane.Engine.Audio;

namespace Orvane.Engine.Platform;

/// <summary>
/// Everything that a host hands to the game it runs. The optional services default to a device that lacks them.
/// </summary>
public sealed record PlatformServices
{
    public required PlatformId Id { get; init; }
    public required string DeviceId { get; init; }
    public required DataFolders Folders { get; init; }
    public required PackagedFiles PackagedFiles { get; init; }
    public required Settings Settings { get; init; }

    /// <summary>A language tag; "und" where the system names no language.</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : "und";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public string DeviceType => Id switch
    {
        PlatformId.IOS or PlatformId.Android => "Mobile",
        PlatformId.Console => "Console",
        _ => "Desktop",
    };

    /// <summary>Asked afresh at each decision.</summary>
    public Func<Reachability> Reachability { get; init; } = () => Platform.Reachability.LocalNetwork;

    public Opener Opener { get; init; } = new(_ => { });
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public ITextInput? TextInput { get; init; }
    public IAudioOutput? Audio { get; init; }

    /// <summary>Makes the in-process views that show packaged pages.</summary>
    public IWebViewFactory? PackagedPages { get; init; }

    /// <summary>Makes the views that show pages of the web.</summary>
    public IBrowser? Browser { get; init; }

    public IAndroidBridge? Android { get; init; }
    public bool IsDevelopmentBuild { get; init; }

    /// <summary>
    /// Called when the game lays its saves' folder down again, after it vanished while the game ran: the platform takes back
    /// what it held in the data folder, such as the lock that keeps a second game out. It runs on the writer thread, before
    /// the saves are written again, since taking a file waits for the disk: it reaches no game, and hands back what to log.
    /// </summary>
    public Func<LogEntry?>? RelayDataFolder { get; init; }
}
