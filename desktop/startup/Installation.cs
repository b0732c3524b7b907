using System.Runtime;
using System.Text.Json;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>What a launch has on disk: its packaged files and settings, and a data folder held for it alone.</summary>
internal sealed class Installation : IDisposable
{
    private IDisposable _lock;

    private Installation(DataFolders folders, PackagedFiles packagedFiles, Settings settings)
    {
        Folders = folders;
        PackagedFiles = packagedFiles;
        Settings = settings;
        _lock = DataFolderLock.Take(folders);

        // Spare cores compile ahead of time what the previous launch needed first.
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(folders.Cache).FullName);
        ProfileOptimization.StartProfile("startup.profile");

        Directory.CreateDirectory(folders.Saves);
        DeviceId = DeviceIdentity.LoadOrCreate(folders);

        var addresses = new ServiceAddresses(settings, packagedFiles);
        if (addresses.AreIncomplete)
        {
            StandIn = new EmbeddedStandIn(Path.Combine(folders.Root, "standin"));
            addresses.FillFromStandIn(StandIn.Origin);
        }
        HasLocalServer = StandIn != null || addresses.AnyIsLocal;
    }

    public DataFolders Folders { get; }
    public PackagedFiles PackagedFiles { get; }
    public Settings Settings { get; }
    public string DeviceId { get; }

    /// <summary>Absent when every service has an address of its own.</summary>
    public EmbeddedStandIn? StandIn { get; }

    /// <summary>Such a game is online whatever the network does.</summary>
    public bool HasLocalServer { get; }

    /// <summary>Touches the data folder only once the files named by the options have proved sound.</summary>
    public static Installation Open(LaunchOptions options)
    {
        var packaged = PackagedFiles.BesideExecutable();
        var settings = new Settings();
        List<string> settingsFiles = [packaged.PathOf("settings.json")];
        if (options.SettingsFile is { } laidOver)
            settingsFiles.Add(laidOver);
        foreach (var settingsFile in settingsFiles)
            Use("settings", settingsFile, text => settings.Overlay(text, settingsFile));
        RequiredSettings.Check(settings, settingsFiles);
        if (options.ConfigFile is { } configFile)
        {
            Use("config", configFile, text =>
            {
                if (!IsText(text))
                    throw new InvalidDataException("it is not text");
                packaged.Replace(ServiceAddresses.CONFIG_FILE, Path.GetFullPath(configFile));
            });
        }

        var folders = new DataFolders(options.DataFolder ?? PerUserFolder());
        if (File.Exists(folders.Root))
            throw new LaunchException(LaunchFailure.UnwritableData, $"the data folder {folders.Root} is a file");
        try
        {
            return new Installation(folders, packaged, settings);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            throw new LaunchException(
                LaunchFailure.UnwritableData, $"cannot write to the data folder {folders.Root}: {exception.Message}");
        }
    }

    /// <summary>
    /// The data folder was deleted under the running game, and its lock with it: a new one is taken, unless a game that
    /// started meanwhile holds it. That one is then the second game on the folder, and the log says so.
    /// </summary>
    /// <remarks>On the writer thread: it tells what to log rather than logging it.</remarks>
    public LogEntry? RetakeLock()
    {
        if (File.Exists(DataFolderLock.PathOf(Folders)))
            return null; // Only the saves' folder went: the lock is still there, and held.
        try
        {
            Orvane.Engine.Tasks.MainLoopGuard.Check(DataFolderLock.PathOf(Folders), "taken as the lock");
            var renewed = DataFolderLock.Take(Folders);
            _lock.Dispose();
            _lock = renewed;
            return new LogEntry(LogLevel.Info, $"The data folder {Folders.Root} is held again.");
        }
        catch (Exception exception) when (exception is LaunchException || exception.IsFileFailure())
        {
            return new LogEntry(LogLevel.Error, $"The data folder {Folders.Root} cannot be held again: {exception.Message}");
        }
    }

    public void Dispose()
    {
        StandIn?.Dispose();
        _lock.Dispose();
    }

    /// <summary>Far more than settings or addresses take.</summary>
    private const long LARGEST_FILE = 1 << 20;

    private static void Use(string kind, string path, Action<string> take)
    {
        try
        {
            take(OrdinaryFile.ReadAllText(path, LARGEST_FILE));
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException || exception.IsFileFailure())
        {
            throw new LaunchException(LaunchFailure.BadFile, $"cannot read the {kind} file {path}: {exception.Message}");
        }
    }

    /// <summary>What decodes as UTF-8 and holds no control character but line ends and tabs.</summary>
    private static bool IsText(string text) =>
        !text.Contains('\uFFFD') && !text.Any(character => char.IsControl(character) && character is not ('\n' or '\r' or '\t'));

    private static string PerUserFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Orvane",
        "Tavrenic");
}
