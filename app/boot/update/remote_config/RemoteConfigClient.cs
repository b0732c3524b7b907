using Orvane.Engine.Net;

namespace Orvane.Update;

/// <summary>Fetches the public document that the settings name, and caches it. That service has no session to open.</summary>
public sealed class RemoteConfigClient : IRemoteConfigService
{
    private const int TIMEOUT_SECONDS = 5;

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
        using var request = HttpRequest.Get(Platform.Settings.RequireText("remoteConfigUrl"));
        request.Timeout = TIMEOUT_SECONDS;
        if (await request.SendAsync() != RequestResult.Success
            || RemoteConfiguration.Parse(request.Text, ConfigOrigin.Remote) is not { } fresh)
        {
            Log.Warning($"The remote configuration could not be fetched: {request.Error ?? "it is not a JSON object"}");
            return null;
        }
        var (file, bytes) = (CacheFile, request.Bytes);
        var turn = DiskWrites.Ask(file);
        var written = DiskWrites.Run(Path.GetFileName(file), () => turn.Write(file, bytes), ended: turn.Settle);
        await UseCache(() => written);
        return fresh;
    }

    private static async Task<RemoteConfiguration?> ReadCache()
    {
        var json = "";
        if (File.Exists(CacheFile))
            await UseCache(() => Task.FromResult(json = File.ReadAllText(CacheFile)));
        return RemoteConfiguration.Parse(json, ConfigOrigin.Cached);
    }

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
