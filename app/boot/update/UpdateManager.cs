namespace Orvane.Update;

/// <summary>Opens the update panel, found among its children, when the remote configuration publishes a newer version.</summary>
public sealed class UpdateManager : Singleton<UpdateManager>
{
    private const string DOWNLOAD_URL_KEY = "Base Download URL";

    private WarningUpdateHandler? _currentWarningUpdatePanel;

    public bool IsForcedToUpdateToPlay { get; init; }
    public IRemoteConfigService Service { get; init; } = new RemoteConfigClient();
    public string ClientVersion { get; init; } = GameVersion.Current;

    /// <summary>The download page of desktop and web builds: the maker's site, unless the configuration names another.</summary>
    public string BaseDownloadURL
    {
        get => field ?? Runtime.Settings.Text("websiteUrl") ?? "";
        set;
    }

    /// <summary>Ends, with true, without waiting for the player's choice on the panel.</summary>
    /// <exception cref="FormatException">The published version is not one.</exception>
    public async Task<bool> StartCheckForUpdate(CancellationToken cancellationToken)
    {
        if (Service.HasInternetConnection)
        {
            await Service.InitializeAsync();
            if (!Service.IsSignedIn)
                await Service.SignInAnonymouslyAsync();
            cancellationToken.ThrowIfCancellationRequested();
        }

        var configuration = await Service.FetchAsync();
        if (cancellationToken.IsCancellationRequested)
            _currentWarningUpdatePanel?.ClosePanel();
        cancellationToken.ThrowIfCancellationRequested();

        SetBaseDownloadURL(configuration);
        CheckRemoteVersions(configuration);
        return true;
    }

    protected override void OnCreated()
    {
        _currentWarningUpdatePanel = Object.FindBelow<WarningUpdateHandler>(includeInactive: true);
        _currentWarningUpdatePanel?.ClosePanel();
    }

    private void SetBaseDownloadURL(RemoteConfiguration configuration)
    {
        Log.Info(BaseDownloadURL);
        if (configuration.Origin != ConfigOrigin.Default && configuration.GetString(DOWNLOAD_URL_KEY) is { Length: > 0 } url)
            BaseDownloadURL = url;
    }

    private void CheckRemoteVersions(RemoteConfiguration configuration)
    {
        if (configuration.Origin == ConfigOrigin.Default)
            return;
        var published = GameVersion.GetCurrentPlatformVersionFromServerAnswer(configuration, Runtime.Platform.Id);
        if (GameVersion.ShouldUpdate(ClientVersion, published))
            _currentWarningUpdatePanel?.OpenPanel(IsForcedToUpdateToPlay);
    }
}
