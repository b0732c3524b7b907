using System.Diagnostics;
using System.Runtime.Versioning;

namespace Orvane.Tests.Robustness;

/// <summary>
/// Makes a folder and all below it refuse changes until disposed: by its modes, or, for a user whom modes do not stop, by
/// the file system's immutable flag.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class WriteRefusal : IDisposable
{
    private const UnixFileMode READ_ONLY =
        UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string _folder;
    private readonly Dictionary<string, UnixFileMode> _modes = [];
    private readonly bool _isImmutable;

    public WriteRefusal(string folder)
    {
        _folder = folder;
        foreach (var path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            _modes[path] = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, READ_ONLY | (Directory.Exists(path) ? UnixFileMode.GroupExecute : 0));
        }
        if (CanWrite())
        {
            _isImmutable = true;
            Change("+i");
        }
    }

    public void Dispose()
    {
        if (_isImmutable)
            Change("-i");
        // A write under way as the folder was listed may have renamed its temporary file before the refusal took hold.
        foreach (var (path, mode) in _modes.Where(entry => Path.Exists(entry.Key)))
            File.SetUnixFileMode(path, mode);
    }

    private bool CanWrite()
    {
        try
        {
            File.Delete(File.Create(Path.Combine(_folder, "probe")).Name);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Change(string flag)
    {
        using var change = Process.Start("chattr", ["-R", flag, _folder]);
        change.WaitForExit();
        if (change.ExitCode != 0)
            throw new InvalidOperationException($"chattr {flag} failed on {_folder}.");
    }
}
