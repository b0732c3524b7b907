using System.Diagnostics;

namespace Orvane.Tavrenic.Tools.Bench;

/// <summary>
/// The programs as a player would get them, compiled ahead of time with their own runtime: the game, whose start and
/// memory count, and these tools, built the same way, which hold the bare window that the start is timed against and run
/// the measures that play the game in their own process.
/// </summary>
internal static class Published
{
    private const string SOLUTION = "Tavrenic.slnx";

    /// <summary>Where the bench publishes them; the measures that run in processes of their own find them there.</summary>
    private static string Folder => Path.Combine(SourceRoot(), "artifacts", "bench");

    public static string Game => Launcher("game", "Tavrenic");

    public static string Tools => Launcher("tools", typeof(Published).Assembly.GetName().Name!);

    /// <summary>Brings both up to date with the sources.</summary>
    public static void Publish()
    {
        Run(Path.Combine(SourceRoot(), "desktop"), Path.GetDirectoryName(Game)!);
        // In build folders of its own, which the tools' ordinary build must not find a runtime in.
        Run(Path.Combine(SourceRoot(), "tools"), Path.GetDirectoryName(Tools)!,
            "--property:SelfContained=true", "--property:PublishReadyToRun=true", "--property:ArtifactsPivots=bench");
    }

    private static string Launcher(string folder, string name) =>
        Path.Combine(Folder, folder, OperatingSystem.IsWindows() ? name + ".exe" : name);

    private static void Run(string project, string output, params string[] properties)
    {
        // A publish only adds to its folder, and files of another way of compiling would stay in it.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        var start = new ProcessStartInfo(
            "dotnet",
            ["publish", project, "--configuration", "Release", "--output", output, "--verbosity", "quiet", "--nologo", .. properties])
        {
            RedirectStandardOutput = true,
        };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException($"{project} could not be published.");
        var text = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            throw new InvalidOperationException($"{project} could not be published.\n{text}");
    }

    /// <summary>The tools run from the build folders below the sources.</summary>
    private static string SourceRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SOLUTION)))
                return folder.FullName;
        }
        throw new InvalidOperationException($"No folder above {AppContext.BaseDirectory} holds {SOLUTION}.");
    }
}
