using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data;

/// <summary>Loads save records. A missing file is a warning, not an error; a load never creates or changes a file.</summary>
public static class DataLoader
{
    /// <summary>A plain file; null when it is missing.</summary>
    public static async Task<T?> TryLoadFromDisk<T>(string path, CancellationToken cancellation = default) where T : class =>
        await IsPresent<T>(path, "null") ? await SaveUtils.ReadAsync<T>(path, cancellation) : null;

    /// <summary>A plain file; the default when it is missing.</summary>
    public static async Task<T> TryLoadFromDisk<T>(string path, Func<T> defaultT, CancellationToken cancellation = default)
        where T : class =>
        await IsPresent<T>(path, "default") ? await SaveUtils.ReadAsync<T>(path, cancellation) : defaultT();

    /// <summary>An enciphered file whose loss is bearable: any failure is logged and gives the default.</summary>
    public static async Task<T> TryLoadFromDisk<T>(
        string path, string key, Func<T> defaultT, CancellationToken cancellation = default)
        where T : class
    {
        try
        {
            return await TryLoadFromDisk(path, defaultT, cancellation, key);
        }
        catch (Exception exception)
        {
            Log.Error($"File {typeof(T).FullName} at {path} could not be read. Returning default. {exception}");
            return defaultT();
        }
    }

    /// <summary>An enciphered file; the default when it is missing, and an error when it is damaged.</summary>
    public static async Task<T> TryLoadFromDisk<T>(
        string path, Func<T> defaultT, CancellationToken cancellation, string secureKey)
        where T : class =>
        await IsPresent<T>(path, "default") ? await SecureSaveUtils.ReadAsync<T>(path, secureKey, cancellation) : defaultT();

    /// <summary>
    /// A record loaded just after it was saved, such as the tutorial's, would have the main loop wait for that write: then the
    /// question waits off it.
    /// </summary>
    /// <exception cref="IOException">Something other than a file, or nothing the game may look at, is in its place.</exception>
    private static async Task<bool> IsPresent<T>(string path, string fallback)
    {
        if (await FileUtils.ExistsAsync(path))
            return true;
        if (FileUtils.Obstacle(path) is { } obstacle)
            throw new IOException($"File {typeof(T).FullName} at {path} cannot be read: {obstacle}.");
        Log.Warning($"File {typeof(T).FullName} at {path} does not exist. Returning {fallback}.");
        return false;
    }
}
