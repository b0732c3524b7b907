/*
 * Checks the parts of the update check one by one: comparing versions, picking the server's
 * version for a platform, opening the store on Android, and the lifetime of the UpdateManager
 * singleton. RecordingPhone stands in for the Android bridge and logs each call as text, so a test
 * can compare the whole sequence.
 */
using Orvane.Tests.Engine;
using Orvane.Update;

namespace Orvane.Tests.App;

public sealed class UpdateTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10 is newer than 1.9. Versions with different counts of parts
    /// call for no update, as 1.4.2 against 2 shows, and neither do five parts on both sides.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.5.0", true)]
    [InlineData("1.9", "1.10", true)]
    [InlineData("2.0", "2.1b1", true)]
    [InlineData("12", "13", true)]
    [InlineData("1.4.2", "1.4.2b7", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.4.2", "2", false)]
    [InlineData("1.1.1.1.1", "2.2.2.2.2", false)]
    public void OnlyAnOlderVersionOfTheSameShapeCallsForAnUpdate(string client, string server, bool expected) =>
        Assert.Equal(expected, GameVersion.ShouldUpdate(client, server));

    /// <summary>
    /// Windows fits two keys and takes "Version Win", which gives 4 and not 5. The macOS value is a
    /// JSON number but comes back as text, and Android, which has no key here, gets 0.
    /// </summary>
    [Theory]
    [InlineData(PlatformId.IOS, "2")]
    [InlineData(PlatformId.MacOS, "3")]
    [InlineData(PlatformId.Windows, "4")]
    [InlineData(PlatformId.Android, "0")]
    public void APlatformTakesTheFirstKeyThatFitsIt(PlatformId platform, string expected)
    {
        var configuration = RemoteConfiguration.Parse(
            """{"Base Download URL":"x","Version IPhone":"2","Version OSX":3,"Version Win":"4","Version Windows":"5"}""",
            ConfigOrigin.Remote);
        Assert.Equal(expected, GameVersion.GetCurrentPlatformVersionFromServerAnswer(configuration!, platform));
    }

    [Fact]
    public void OnAndroidTheLinkStartsTheStoreAndReleasesWhatItTook()
    {
        var phone = new RecordingPhone();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            PlatformId = PlatformId.Android,
            Platform = platform => platform with { Android = phone },
        });
        new WarningUpdateHandler(new Button(), new Button(), new Label()).OnClickGoToLinkButton();

        Assert.Equal(
            ["parse market://details?id=com.orvane.tavrenic", "android.content.Intent ACTION_VIEW", "startActivity"],
            phone.Calls);
        // Each Java reference handed out during the call must have been released by its end.
        Assert.Equal(0, phone.Unreleased);
    }

    [Fact]
    public void TheManagerFoundInASceneKeepsItsWholeTreeAndOneMadeOnDemandIsNamedAfterItsType()
    {
        using (var host = new HeadlessHost())
        {
            host.Runtime.Scenes.Register("Found", () => [new SceneObject("Panels", new UpdateManager().On("Update"))]);
            host.Runtime.Scenes.Register("Next", () => []);
            host.Runtime.Scenes.Load("Found");
            host.Step();

            var found = UpdateManager.Instance!;
            host.Runtime.Scenes.Load("Next");
            host.Step();
            // The path still starts with Panels, so the manager's parent outlived the scene change
            // along with it.
            Assert.Equal(("Panels/Update", true), (found.Object.Path, found.Exists()));
            Assert.Same(found, UpdateManager.Instance);

            // Destroying the parent takes the manager with it, so the next access must give
            // another instance.
            found.Object.Parent!.DestroyNow();
            Assert.NotSame(found, UpdateManager.Instance);
        }

        // The first host is disposed by now, so this one starts with no manager in any scene and
        // the first access creates it.
        using (var host = new HeadlessHost())
        {
            Assert.Equal("(singleton) UpdateManager", UpdateManager.Instance!.Object.Path);
            Assert.True(host.HasLogged("'(singleton) UpdateManager' was created with KeepAcrossScenes."));
        }
    }

    private sealed class RecordingPhone : CountingPhone
    {
        public List<string> Calls { get; } = [];
        public override int DisplayHeight => 0;

        public override IAndroidObject Create(string className, params object?[] arguments) =>
            Call<IAndroidObject>(className, arguments)!;

        /// <summary>
        /// A string field answers with its own name, which is how ACTION_VIEW reaches the log; any
        /// other type gets a counted reference.
        /// </summary>
        public override T? Get<T>(string field) where T : default => field is T name ? name : (T)Reference();

        public override T? Call<T>(string method, params object?[] arguments) where T : default
        {
            // Logs the method name followed by its string arguments only. The intent passed to
            // startActivity is an object, so that entry is the bare name.
            Calls.Add(string.Join(' ', arguments.OfType<string>().Prepend(method)));
            return Nothing<T>();
        }
    }
}
