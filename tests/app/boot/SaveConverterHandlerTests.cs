/*
 * Checks how the save converter tells old saves from current ones. Each test writes files into a
 * fresh host, runs VerifySaveVersion and looks at what moved. A version file or a backup folder
 * marks the current format; without either, the folders move into Backup and a version file is
 * written.
 */
using Orvane.SaveTools;
using Orvane.Tavrenic.Boot;

namespace Orvane.Tests.App.Boot;

public sealed class SaveConverterHandlerTests
{
    [Fact]
    public void Every_folder_is_backed_up_on_the_first_run_only()
    {
        using var host = new HeadlessHost();
        FileUtils.Write("old", "GameData/u/coins");
        // A file outside any folder is not moved, and must still be in place at the end.
        FileUtils.Write("stays", "loose");

        host.Run(new SaveConverterHandler().VerifySaveVersion());
        Assert.False(FolderUtils.Exists("GameData"));
        FileUtils.Write("new", "GameData/u/coins");
        // A new handler remembers nothing of the first run, so only the files on disk can stop a
        // second backup, which would replace "old" with "new".
        host.Run(new SaveConverterHandler().VerifySaveVersion());

        string[] files = ["Backup/GameData/u/coins", "GameData/u/coins", "loose", "version"];
        Assert.Equal(["old", "new", "stays", """{"VersionData":0}"""], files.Select(file => FileUtils.ReadToString(file)));
    }

    /// <summary>A copy by a tool that drops empty folders loses the backup folder, but never the version file.</summary>
    [Theory]
    [InlineData("Backup/kept")]
    [InlineData("version")]
    public void Either_mark_of_the_current_format_leaves_every_folder_in_place(string mark)
    {
        using var host = new HeadlessHost();
        FileUtils.Write("""{"VersionData":0}""", mark);
        FileUtils.Write("mine", "GameData/u/coins");

        host.Run(new SaveConverterHandler().VerifySaveVersion());

        Assert.Equal("mine", FileUtils.ReadToString("GameData/u/coins"));
        Assert.False(host.HasLogged("Building V1 Save Files Backup..."));
    }

    [Theory]
    [InlineData("""{"VersionData":3}""", true, "Quiz V2 Save Format V3")]
    [InlineData("", true, "Version file load failed")]
    [InlineData("garbage", false, "Starting Save Version Verifications...")]
    public void An_existing_version_file_is_never_rewritten(string text, bool succeeds, string logged)
    {
        using var host = new HeadlessHost();
        FileUtils.Write(text, "version");

        var check = new SaveConverterHandler().VerifySaveVersion();
        // Waits only for the check to end, because the garbage case ends in failure and its
        // outcome is asserted below.
        host.RunUntil(() => check.IsCompleted);
        Assert.Equal(succeeds, check.IsCompletedSuccessfully);
        Assert.True(host.HasLogged(logged));
        Assert.Equal(text, FileUtils.ReadToString("version"));
    }
}
