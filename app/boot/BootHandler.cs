using Orvane.MenuManager.Splash;
using Orvane.Portal;
using Orvane.Tavrenic.Tools;
using Orvane.Update;
using Orvane.XAPI;

namespace Orvane.Tavrenic.Boot;

/// <summary>Runs the checks behind the logos, then asks for a connection, and loads the menu once the consent is known.</summary>
public sealed class BootHandler(EULAManager eulaManager, SaveConverterHandler saveConverterHandler) : Component
{
    private const int MENU_SCENE = 1;

    private static readonly TimeSpan LongestCheck = TimeSpan.FromSeconds(10);

    private readonly EULAManager _eulaManager = eulaManager;
    private readonly SaveConverterHandler _saveConverterHandler = saveConverterHandler;
    private bool _isLoadingMenu;
    private bool _saveVersionVerified;

    protected override void OnStarted()
    {
        _eulaManager.OnEULAChangeValue += OnEulaPassed;
        SplashScreenManager.Instance.OnSplashesEnd += OnSplashesEnd;
        CheckUpdate().Forget();
    }

    protected override void OnDestroyed()
    {
        _eulaManager.OnEULAChangeValue -= OnEulaPassed;
        SplashScreenManager.Registered?.OnSplashesEnd -= OnSplashesEnd;
    }

    /// <summary>No check is worth a game that does not start: one that fails or stalls is logged and left behind.</summary>
    private static async Task Endure(string name, Task check)
    {
        var logged = LogFailure();
        if (!logged.IsCompleted && !await Wait.Until(() => logged.IsCompleted, LongestCheck))
            Log.Error($"The {name} is taking too long, and the game goes on without it.");

        async Task LogFailure()
        {
            try
            {
                await check.WasCancelled();
            }
            catch (Exception exception)
            {
                Log.Error($"The {name} failed, and the game goes on without it: {exception}");
            }
        }
    }

    private async Task CheckUpdate()
    {
        // Setting up the first request takes the best part of a frame: it comes in the frame after the maths pages' start, which
        // is past the splash's change of colour, so that no frame does both.
        await MathjaxRadioInitializer.WhenDueToStart();
        await Wait.NextFrame();
        if (UpdateManager.Instance is { } updates)
            await Endure("update check", updates.StartCheckForUpdate(Lifetime));
        // The save-version check reads the version file, or writes it at the first start, and so takes a frame of its own
        // rather than the one that reads the update check's reply: together, they held a frame of the first logo's fade.
        await Wait.NextFrame();
        await Endure("save-version check", _saveConverterHandler.VerifySaveVersion());
        _saveVersionVerified = true;
    }

    private void OnSplashesEnd() => OnSplashesEndAsync().Forget();

    private async Task OnSplashesEndAsync()
    {
        // The check moves every folder of an old installation aside, so nobody may write a save before it.
        await Wait.Until(() => _saveVersionVerified);
        PortalManager.Instance?.RequestConnection(autoConnect: true);
    }

    private void OnEulaPassed(bool consent) => LoadMenuScene();

    private void LoadMenuScene()
    {
        if (_isLoadingMenu)
            return;
        _isLoadingMenu = true;
        Runtime.Scenes.Load(MENU_SCENE);
    }
}
