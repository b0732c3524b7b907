using Orvane.SaveTools;

namespace Orvane.Tavrenic.Boot;

/// <summary>The format of the saves on this device: one file for all users.</summary>
public sealed class SaveVersion(uint version)
{
    public const string FILE_NAME = "version";

    public uint VersionData = version;

    public SaveVersion() : this(0) { }

    public static SaveVersion GetDefault() => new();

    public static string GetDiskFilePath() => FILE_NAME;

    public static bool Exists() => FileUtils.Exists(GetDiskFilePath());

    /// <summary>
    /// Read and parsed off the main loop. Null when the file holds no record, which leaves the check to go on with its file
    /// untouched.
    /// </summary>
    public static async Task<SaveVersion?> LoadFromDisk()
    {
        try
        {
            return await SaveUtils.ReadAsync<SaveVersion>(GetDiskFilePath());
        }
        catch (EmptyRecordException)
        {
            return null;
        }
    }

    public void SaveToDisk() => SaveUtils.Write(this, GetDiskFilePath());

    /// <summary>Made into its record and written on the writer thread.</summary>
    public Task SaveToDiskAsync() => FileUtils.WriteAsync(SaveUtils.Record(this, GetDiskFilePath()));
}
