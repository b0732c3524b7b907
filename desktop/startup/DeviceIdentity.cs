using System.Security.Cryptography;
using System.Text;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The id that servers know this device by. It is kept with the data, and where the system has a machine id it is derived
/// from that, so that losing the file changes nothing and the machine's own id is never disclosed.
/// </summary>
internal static class DeviceIdentity
{
    private const string MACHINE_ID_FILE = "/etc/machine-id";
    private const int DIGITS = 32;
    private const long LARGEST_FILE = 4096;

    public static string LoadOrCreate(DataFolders folders)
    {
        var path = Path.Combine(folders.Root, "device-id");
        if (Read(path) is { } kept)
            return kept;

        var id = Read(MACHINE_ID_FILE) is { } machine
            ? Convert.ToHexStringLower(
                SHA256.HashData(Encoding.UTF8.GetBytes($"tavrenic {machine} {Environment.UserName}")))[..DIGITS]
            : RandomNumberGenerator.GetHexString(DIGITS, lowercase: true);
        SafeFile.Write(path, Encoding.UTF8.GetBytes(id));
        return id;
    }

    /// <summary>Null for anything but a file that holds an id: another is made, and written in its place.</summary>
    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) && OrdinaryFile.ReadAllText(path, LARGEST_FILE).Trim() is { Length: DIGITS } id
                && id.All(char.IsAsciiHexDigit) ? id : null;
        }
        catch (NotOrdinaryFileException)
        {
            return null;
        }
    }
}
