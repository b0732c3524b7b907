using System.Globalization;
using System.Text;

namespace Orvane.Engine;

/// <summary>A log sink of bounded size: a full file becomes the one ".old" file, and a new one begins.</summary>
public sealed class FileLog(string path, TimeProvider calendar, long sizeLimit = FileLog.DEFAULT_SIZE_LIMIT) : IDisposable
{
    private const long DEFAULT_SIZE_LIMIT = 2 << 20;

    private FileStream? _file;

    public void Write(LogEntry entry)
    {
        var line = Line(entry, calendar.GetUtcNow());
        try
        {
            _file ??= Open();
            if (_file.Position > 0 && _file.Position + line.Length > sizeLimit)
            {
                Dispose();
                File.Move(path, path + ".old", overwrite: true);
                _file = Open();
            }
            _file.Write(line);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // There is nowhere left to report to, and a full disk must not end the game.
        }
    }

    internal static byte[] Line(LogEntry entry, DateTimeOffset time) => Encoding.UTF8.GetBytes(
        string.Create(CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {entry.Level} {entry.PlainMessage}\n"));

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
