using System.Diagnostics.CodeAnalysis;
using System.Security;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Orvane.SaveTools;

namespace Orvane.Portal;

// The files that let the last user come back, enciphered with a key of this device's own. A damaged one counts as missing.
public sealed partial class AccountModel
{
    public const string FOLDER = "/LoginData";
    public const string KEY_FILE = "UserData";
    public const string LAST_USER_FILE = "LastUserData";

    private const int KEY_LENGTH = 10;

    /// <summary>Drawn and stored on first use.</summary>
    public string GET_KEY
    {
        get
        {
            var password = Runtime.Current.Settings.Require(RequiredSetting.LoginDataPassword);
            if (Decipher(KEY_FILE, () => password) is { } known)
                return known;
            var key = LoginExtensions.RandomString(KEY_LENGTH);
            Saving(FileUtils.WriteAsync(FileUtils.CipherString(key, password), GetPath(KEY_FILE))).Forget();
            return key;
        }
    }

    public static string GetPath(string fileName) => $"{FOLDER}/{fileName}.fs";

    /// <summary>Enciphered and written on the writer thread; a refusal of the disk fails the task.</summary>
    public Task SaveFileAsync<T>(string fileName, T data) =>
        FileUtils.WriteAsync(FileUtils.CipherString(JsonConvert.SerializeObject(data), GET_KEY), GetPath(fileName));

    /// <summary>A key that the disk refuses is kept for later, as any refused write; this run goes on with it.</summary>
    private static async Task Saving(Task write)
    {
        try
        {
            await write;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            PortalLog.Error($"The login key could not be written: {exception.Message}");
        }
    }

    public bool TryLoadFile<T>(string fileName, [NotNullWhen(true)] out T? data) where T : class
    {
        data = Decipher(fileName, () => GET_KEY) is { } json ? PortalJson.Read<T>(json) : null;
        return data != null;
    }

    public void EraseFile(string fileName) => FileUtils.Delete(GetPath(fileName));

    /// <param name="password">Asked for only if the file exists, since asking may create the key file.</param>
    private static string? Decipher(string fileName, Func<string> password)
    {
        var path = GetPath(fileName);
        try
        {
            return FileUtils.Exists(path) ? FileUtils.DecipherString(FileUtils.ReadToBytes(path), password()) : null;
        }
        catch (Exception exception) when (exception is SecurityException or CryptographicException || exception.IsFileFailure())
        {
            PortalLog.Error($"\"{path}\" cannot be read, and counts as missing: {exception.Message}");
            return null;
        }
    }
}
