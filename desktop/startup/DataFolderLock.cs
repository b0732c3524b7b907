namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>Keeps a second game out of a data folder. The system lets go of it however the process ends.</summary>
public static class DataFolderLock
{
    private const int LINUX_WOULD_BLOCK = 11;
    private const int MAC_WOULD_BLOCK = 35;
    private const int WINDOWS_SHARING_VIOLATION = unchecked((int)0x80070020);

    public static string PathOf(DataFolders folders) => Path.Combine(folders.Root, "lock");

    public static IDisposable Take(DataFolders folders)
    {
        try
        {
            Directory.CreateDirectory(folders.Root);
            return new FileStream(PathOf(folders), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException busy) when (busy.HResult is LINUX_WOULD_BLOCK or MAC_WOULD_BLOCK or WINDOWS_SHARING_VIOLATION)
        {
            throw new LaunchException(
                LaunchFailure.AlreadyRunning, $"the game is already running on the data folder {folders.Root}");
        }
    }
}
