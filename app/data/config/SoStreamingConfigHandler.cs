using Orvane.Engine.Net;

namespace Orvane.Tavrenic.Data.Config;

/// <summary>Reads the packaged file of "key = value" lines, once per run. It has no comments.</summary>
public sealed class SoStreamingConfigHandler(string relativePath = "config")
{
    private const int READ_TIMEOUT_SECONDS = 10;

    /// <summary>The file names two or three servers.</summary>
    private const int LARGEST_FILE = 64 << 10;

    private readonly string _relativePath = relativePath;
    private string[]? _cachedFile;

    /// <summary>The first line that begins with the key, whatever its case, cut at each "=" and trimmed.</summary>
    public static string[]? FindEntry(IEnumerable<string> lines, string key) => lines
        .FirstOrDefault(line => line.Trim().StartsWith(key, StringComparison.OrdinalIgnoreCase))
        ?.Split('=', StringSplitOptions.TrimEntries);

    /// <summary>The key's value, up to any second "=". Null when it has no line, and after a failure, which is logged.</summary>
    public async Task<string?> GetContent(string type)
    {
        try
        {
            if (_cachedFile is null or [])
                await CacheConfigFile();
            var lines = _cachedFile ?? throw new IOException($"The file \"{_relativePath}\" could not be read.");
            return FindEntry(lines, type) switch
            {
                null => null,
                [_, var value, ..] => value,
                _ => throw new FormatException($"The line of \"{type}\" in the file \"{_relativePath}\" has no \"=\"."),
            };
        }
        catch (Exception exception)
        {
            DataFailure.Report(exception);
            return null;
        }
    }

    public async Task CacheConfigFile()
    {
        var platform = Runtime.Current.Platform;
        var path = platform.PackagedFiles.PathOf(_relativePath);
        var limit = TimeSpan.FromSeconds(READ_TIMEOUT_SECONDS);
        if (platform.Id is PlatformId.Android or PlatformId.WebGL)
            await CacheFromAddress(path);
        else
            _cachedFile = await Background.Run(() => File.ReadAllLinesAsync(path).WaitAsync(limit));
    }

    public void ClearCache()
    {
        _cachedFile = null;
        Log.Info("Cleared Config Cache!");
    }

    /// <summary>For the platforms whose packaged files are not on a disk.</summary>
    private async Task CacheFromAddress(string url)
    {
        using var request = HttpRequest.Get(url);
        request.Timeout = READ_TIMEOUT_SECONDS;
        request.LargestReply = LARGEST_FILE;
        if (await request.SendAsync() == RequestResult.Success)
            _cachedFile = request.Text.Split('\r', '\n');
        else
            Log.Error($"Web Request Error - {request.Error}");
    }
}
