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

    /// <summary>The key read or drawn in this run, which is also the one on the disk or on its way there.</summary>
    private string? _key;

    /// <summary>The login files are on their way off the disk: a read would wait for the delete, and find nothing.</summary>
    private bool _isErased;

    /// <summary>
    /// Drawn and stored on first use, then kept: a sign-in reads it on the main loop, where a read that had to wait for the
    /// key's write, or for the delete of the login files at a logout, would hold the frame as long as the disk takes.
    /// </summary>
    public string GET_KEY
    {
        get
        {
            if (_key != null)
                return _key;
            var password = Runtime.Current.Settings.Require(RequiredSetting.LoginDataPassword);
            if (!_isErased && Decipher(KEY_FILE, () => password) is { } known)
                return _key = known;
            _key = LoginExtensions.RandomString(KEY_LENGTH);
            Saving(FileUtils.WriteAsync(FileUtils.CipherString(_key, password), GetPath(KEY_FILE))).Forget();
            return _key;
        }
    }

    /// <summary>
    /// Deletes the login files on the writer thread, after their writes asked before: the next key is drawn afresh, and the
    /// last user is not read back until a sign-in saves one again.
    /// </summary>
    public Task EraseFilesAsync()
    {
        (_key, _isErased) = (null, true);
        return FolderUtils.DeleteAsync(FOLDER);
    }

    public static string GetPath(string fileName) => $"{FOLDER}/{fileName}.fs";

    /// <summary>Enciphered and written on the writer thread; a refusal of the disk fails the task.</summary>
    public Task SaveFileAsync<T>(string fileName, T data)
    {
        var written = FileUtils.WriteAsync(FileUtils.CipherString(JsonConvert.SerializeObject(data), GET_KEY), GetPath(fileName));
        _isErased = false;
        return written;
    }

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
        data = !_isErased && Decipher(fileName, () => GET_KEY) is { } json ? PortalJson.Read<T>(json) : null;
        return data != null;
    }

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
