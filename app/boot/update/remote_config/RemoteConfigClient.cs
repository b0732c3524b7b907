/*
 * Downloads the configuration and keeps the last good reply in a cache file, to serve when the
 * network fails. FetchAsync tries the download, then the cache, then settles for an empty
 * configuration, and the Origin of the result tells which one it was. A reply reaches the cache
 * only once it has parsed as a JSON object, so a bad one leaves the earlier copy in place.
 */
using Orvane.Engine.Net;

namespace Orvane.Update;

/// <summary>Fetches the public document that the settings name, and caches it. That service has no session to open.</summary>
public sealed class RemoteConfigClient : IRemoteConfigService
{
    private const int TIMEOUT_SECONDS = 5;

    /// <summary>The document is a few version strings and an address: some two hundred bytes.</summary>
    private const int LARGEST_REPLY = 64 << 10;

    /// <summary>
    /// When this is false, UpdateManager skips initialisation and sign-in but still fetches, which
    /// lets the cached configuration serve offline.
    /// </summary>
    public bool HasInternetConnection => Platform.Reachability() != Reachability.None;
    public bool IsSignedIn => true;

    private static PlatformServices Platform => Runtime.Current.Platform;
    private static string CacheFile => Path.Combine(Platform.Folders.Cache, "remote-config.json");

    public Task InitializeAsync() => Task.CompletedTask;

    public Task SignInAnonymouslyAsync() => Task.CompletedTask;

    public async Task<RemoteConfiguration> FetchAsync() =>
        await Download() ?? await ReadCache() ?? new RemoteConfiguration(ConfigOrigin.Default);

    private static async Task<RemoteConfiguration?> Download()
    {
        using var request = HttpRequest.Get(Platform.Settings.RequireAddress("remoteConfigUrl"));
        request.Timeout = TIMEOUT_SECONDS;
        request.LargestReply = LARGEST_REPLY;
        if (await request.SendAsync() != RequestResult.Success
            || RemoteConfiguration.Parse(request.Text, ConfigOrigin.Remote) is not { } fresh)
        {
            Log.Warning($"The remote configuration could not be fetched: {request.Error ?? "it is not a JSON object"}");
            return null;
        }
        var (file, bytes) = (CacheFile, request.Bytes);
        var turn = DiskWrites.Ask(file);
        var written = DiskWrites.Run(Path.GetFileName(file), () => turn.Write(file, bytes), ended: turn.Settle);
        // The fetch waits for the write to end, but a file failure there is only logged, and the
        // fresh configuration is still returned.
        await UseCache(() => written);
        return fresh;
    }

    /// <summary>Far more than a configuration of versions takes.</summary>
    private const long LARGEST_CACHE = 1 << 20;

    private static async Task<RemoteConfiguration?> ReadCache()
    {
        // Stays empty if the file is missing or cannot be read. Empty text is not JSON, so Parse
        // then gives null and FetchAsync falls back to the default configuration.
        var json = "";
        if (File.Exists(CacheFile))
            await UseCache(() => Task.FromResult(json = OrdinaryFile.ReadAllText(CacheFile, LARGEST_CACHE)));
        return RemoteConfiguration.Parse(json, ConfigOrigin.Cached);
    }

    /// <summary>
    /// Runs a read or a write of the cache and turns file failures into a warning, since the cache
    /// is optional. Other exceptions pass through to the caller of FetchAsync.
    /// </summary>
    private static async Task UseCache(Func<Task> access)
    {
        try
        {
            await Background.Run(access);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"The cache of the remote configuration is out of use: {exception.Message}");
        }
    }
}
