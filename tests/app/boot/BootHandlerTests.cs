using Orvane.Tavrenic.Authoring.Boot;
using Orvane.Tavrenic.Boot;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Update;

namespace Orvane.Tests.App;

public sealed class BootHandlerTests
{
    [Fact]
    public void AnUpdateCheckThatNeverEndsIsLeftBehind()
    {
        using var game = TestGame.Start(new TestGameOptions { Install = InstallWithSilentService });

        game.ReachLoginView();
        Assert.True(game.Host.HasLogged("The update check is taking too long"));
        Assert.True(SaveVersion.Exists());
    }

    private static void InstallWithSilentService(Runtime runtime)
    {
        runtime.Scenes.Register("Boot", () => BootScene.Build().Select(
            node => node is UpdateManager ? new UpdateManager { Service = new SilentService() }.On("Update") : node));
        Tavrenic.Authoring.Game.Install(runtime);
    }

    private sealed class SilentService : IRemoteConfigService
    {
        public bool HasInternetConnection => false;
        public bool IsSignedIn => false;

        public Task InitializeAsync() => Task.CompletedTask;

        public Task SignInAnonymouslyAsync() => Task.CompletedTask;

        public Task<RemoteConfiguration> FetchAsync() => new TaskCompletionSource<RemoteConfiguration>().Task;
    }
}
