namespace Orvane.Update;

public interface IRemoteConfigService
{
    bool HasInternetConnection { get; }
    bool IsSignedIn { get; }

    Task InitializeAsync();

    Task SignInAnonymouslyAsync();

    /// <summary>The server's configuration; failing that the last one it gave; failing that an empty one.</summary>
    Task<RemoteConfiguration> FetchAsync();
}
