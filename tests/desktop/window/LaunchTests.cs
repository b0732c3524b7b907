using System.Diagnostics;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so no row sees the files or data folders that
    /// another left.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tavrenic-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// In a row, "~" stands for the temporary folder, in the arguments and in the complaint alike.
    /// Arguments are cut at spaces, so none in a row may hold one.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", LaunchFailure.BadOption, "unknown option \"--fullscreen\"")]
    [InlineData("--size 540", LaunchFailure.BadOption, "not a size")]
    [InlineData("--data", LaunchFailure.BadOption, "--data needs a value")]
    [InlineData("--data ~/data --settings ~/garbage", LaunchFailure.BadFile, "cannot read the settings file")]
    [InlineData("--data ~/data --config ~/missing", LaunchFailure.BadFile, "cannot read the config file")]
    [InlineData("--data ~/garbage/data", LaunchFailure.UnwritableData, "cannot write to the data folder")]
    [InlineData("--data ~/data", LaunchFailure.NoDisplay, "display")]
    [InlineData("--data ~/held", LaunchFailure.AlreadyRunning, "already running on the data folder")]
    [InlineData("--data ~/data --data ~/other", LaunchFailure.BadOption, "--data is given twice")]
    [InlineData("--data ~/garbage", LaunchFailure.UnwritableData, "the data folder ~/garbage is a file")]
    [InlineData("--data ~/data --settings ~/pipe", LaunchFailure.BadFile, "~/pipe is a named pipe, not a file")]
    [InlineData("--data ~/data --settings ~/held", LaunchFailure.BadFile, "~/held is a folder, not a file")]
    [InlineData("--data ~/data --config ~/binary", LaunchFailure.BadFile, "cannot read the config file ~/binary: it is not text")]
    [InlineData("--data ~/data --settings ~/number", LaunchFailure.BadFile,
        "the setting \"gameId\" is the number 5 in ~/number, where a text that is not empty is needed")]
    [InlineData("--data ~/data --settings ~/list", LaunchFailure.BadFile,
        "the setting \"gameId\" is an empty list in ~/list, where a text that is not empty is needed")]
    [InlineData("--data ~/data --settings ~/empty", LaunchFailure.BadFile,
        "the setting \"gameId\" is an empty text in ~/empty, where a text that is not empty is needed")]
    [InlineData("--data ~/data --settings ~/yes", LaunchFailure.BadFile,
        "the setting \"connectToPreProduction\" is the text \"yes\" in ~/yes, where true or false is needed")]
    public void BadInputGivesOneLineAndItsOwnExitCodeAndLeavesAHeldFolderAlone(
        string commandLine, LaunchFailure failure, string complaint)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "garbage"), "{ not json");
        // Every byte value once: 0x80 comes right after 0x7F, with no lead byte before it, so the
        // content is not valid UTF-8.
        File.WriteAllBytes(Path.Combine(_folder.FullName, "binary"), [.. Enumerable.Range(0, 256).Select(value => (byte)value)]);
        foreach (var (name, json) in new[]
        {
            ("number", """{ "gameId": 5 }"""), ("list", """{ "gameId": [] }"""), ("empty", """{ "gameId": "" }"""),
            ("yes", """{ "connectToPreProduction": "yes" }"""),
        })
            File.WriteAllText(Path.Combine(_folder.FullName, name), json);
        // Nothing ever writes to this pipe, so opening it to read would block: the game has to
        // tell what it is beforehand. Waiting for mkfifo makes sure that the pipe exists before
        // the game looks.
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(_folder.FullName, "pipe")]))
            mkfifo.WaitForExit();
        // Replaced after the split, so that a temporary path with a space in it would still be one
        // argument.
        var arguments = commandLine.Split(' ').Select(argument => argument.Replace("~", _folder.FullName));
        complaint = complaint.Replace("~", _folder.FullName);
        var held = new DataFolders(Path.Combine(_folder.FullName, "held"));
        // Held by the test until the method ends, which makes "--data ~/held" a folder in use.
        using var otherGame = DataFolderLock.Take(held);
        // Taken once the lock is held, so that what locking itself leaves in the folder counts as
        // already there.
        var untouched = Entries(held.Root);

        // With no display, even a faultless command line ends in NoDisplay; the other rows must
        // fail on their own fault instead.
        using var game = new GameProcess(display: null, arguments);

        Assert.Equal((int)failure, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
        Assert.Equal(untouched, Entries(held.Root));
    }

    [Fact]
    public void TheStandInTakesOnlyTheServicesThatNothingNames()
    {
        // The content address is named here despite the leading space and the capital, while
        // "scores" has no value and so counts as not named, like the empty "websiteUrl" below.
        File.WriteAllText(Path.Combine(_folder.FullName, "config"), " Content = https://content.example/\nscores =");
        var settings = new Settings().Overlay("""{ "portalUrl": "https://portal.example", "websiteUrl": "" }""");
        var addresses = new ServiceAddresses(settings, new PackagedFiles(_folder.FullName));
        Assert.True(addresses is { AreIncomplete: true, AnyIsLocal: false });

        addresses.FillFromStandIn("http://127.0.0.1:5");

        Assert.True(addresses is { AreIncomplete: false, AnyIsLocal: true });
        Assert.Null(settings.Text("contentServerUrl"));
        Assert.Equal("https://portal.example", settings.Text("portalUrl"));
        Assert.Equal("http://127.0.0.1:5", settings.Text("websiteUrl"));
        Assert.Equal("http://127.0.0.1:5/v2/api/jt/game/", settings.Text("scoreServicePrefix"));
    }

    [Fact]
    public void ANullLeavesThePackagedSettingAndOneThatNoFileHoldsIsNamedWithTheFilesRead()
    {
        var packaged = File.ReadAllText(PackagedFiles.BesideExecutable().PathOf("settings.json"));
        var settings = new Settings().Overlay(packaged).Overlay("""{ "gameId": null, "saveSalt": null }""");
        Assert.Equal("tavrenic", settings.Text("gameId"));
        // Passes by not throwing: both nulls left the packaged values in place. The names given
        // serve the message only.
        RequiredSettings.Check(settings, ["packaged", "mine"]);

        // Renaming the key takes "gameId" out of the packaged text and leaves the rest as it was,
        // so that it is the one setting the refusal can name.
        var bare = new Settings().Overlay(packaged.Replace("\"gameId\":", "\"unused\":", StringComparison.Ordinal));
        var refusal = Assert.ThrowsAny<Exception>(() => RequiredSettings.Check(bare, ["packaged.json", "mine.json"]));
        Assert.Equal("the setting \"gameId\" is missing from packaged.json and mine.json", refusal.Message);
    }

    /// <summary>Read without opening a file, since a held lock keeps its own from being opened.</summary>
    private static string[] Entries(string folder) =>
        [.. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(path =>
            File.Exists(path) ? $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path).Ticks}" : path)];
}
