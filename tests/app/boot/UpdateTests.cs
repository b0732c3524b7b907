using Orvane.Update;

namespace Orvane.Tests.App;

public sealed class UpdateTests
{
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
        Assert.Equal(0, phone.Unreleased);
    }

    private sealed class RecordingPhone : IAndroidBridge, IAndroidObject
    {
        public List<string> Calls { get; } = [];
        public int Unreleased { get; private set; }
        public int DisplayHeight => 0;

        public IAndroidObject FindClass(string name) => Reference();

        public IAndroidObject Create(string className, params object?[] arguments) => Call<IAndroidObject>(className, arguments)!;

        public T? Get<T>(string field) => field is T name ? name : (T)Reference();

        public T? Call<T>(string method, params object?[] arguments)
        {
            Calls.Add(string.Join(' ', arguments.OfType<string>().Prepend(method)));
            return typeof(T) == typeof(IAndroidObject) ? (T)Reference() : default;
        }

        public void Dispose() => Unreleased--;

        private IAndroidObject Reference()
        {
            Unreleased++;
            return this;
        }
    }
}
