using System.Diagnostics;
using System.Runtime.Versioning;
using Orvane.Engine.Platform;
using Orvane.SaveTools;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Authoring.ScreenKit;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tavrenic.Tools.Robustness;

namespace Orvane.Tests.Robustness;

/// <summary>
/// Each kind of saved file, damaged in each way that a disk or a hand can damage it, under the real game. Started on it, the
/// game reaches Home and changes no file that a sound start leaves alone; the player then plays a game through the menus;
/// and the damaged bytes are still there, in place or set aside, unless they were a copy of the server's.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DamagedSavesTableTests
{
    public enum Damage
    {
        Truncated,
        RandomBytes,
        WrongShape,
        Folder,
        Unreadable,

        // Bytes that say nothing: the game never writes them, so they are damage rather than the absence of a file.
        NulBytes,
        Blank,
        JsonNull,

        // What a disk can hold in a file's place that is no ordinary file, or no file of ordinary size.
        NamedPipe,
        LinkToDevice,
        Huge,
    }

    private static readonly Damage[] ByHand = [Damage.Truncated, Damage.RandomBytes, Damage.WrongShape, Damage.Folder];

    /// <summary>Sparse: it takes no room on the disk, but reading it would take more memory than the game has.</summary>
    private const long HUGE = 2L << 30;

    /// <summary>Valid JSON, in which every record of the game finds a member of the wrong type.</summary>
    private const string WRONG_SHAPE = """
        {"Id":{"x":1},"Children":7,"PlayedChapters":"x","Chapters":7,"_seen":"x","Coins":"x","TotalScore":"x",
        "VersionData":"x","Experience":7,"Completion":7,"Difficulty":"x","LastModification":[],"m_keys":7}
        """;

    /// <summary>Below the saves' folder: a pattern for the file's name, and whether it is a copy of a server's reply.</summary>
    public static TheoryData<string, bool> Kinds => new()
    {
        { "version", false },
        { "coins", false },
        { "experience", false },
        { "*.tvcc", false },
        { "chimie-l1-2-solutions.tvue", false },
        { "chimie-l1-2-solutions.tvtp", false },
        { "img_acides-10_Q_I.png", false },
        { "*.tvuc", false },
        { "*.tvud", false },
        { "p_*.tvpl", false },
        { "favorites.tvpl", false },
        { "history", false },
        { "tutorial", false },
        { "ue_catalog", true },
        { "contest_catalog", true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_save_leads_Home_changing_nothing_else_lets_the_player_play_on_and_is_kept(string pattern, bool isCopy)
    {
        foreach (var damage in ByHand)
            Check(pattern, isCopy, damage);
    }

    /// <summary>
    /// A read that never ends, or that fills the memory, would hold the game on a blank screen: the file is refused unread,
    /// as one that does not parse, so that the game reaches Home in the time of any start, and its memory stays that of one.
    /// </summary>
    [Theory]
    [InlineData("tutorial")]
    [InlineData("history")]
    [InlineData("p_*.tvpl")]
    [InlineData("*.tvuc")]
    [InlineData("experience")]
    public void A_save_that_says_nothing_or_is_no_ordinary_file_is_damage_and_leads_Home_at_once(string pattern)
    {
        Damage[] damages =
            [Damage.NulBytes, Damage.Blank, Damage.JsonNull, Damage.NamedPipe, Damage.LinkToDevice, Damage.Huge];
        foreach (var damage in damages)
        {
            using var self = Process.GetCurrentProcess();
            var peak = self.PeakWorkingSet64;
            Check(pattern, isCopy: false, damage);
            self.Refresh();
            Assert.True(
                self.PeakWorkingSet64 - peak < MEMORY_MARGIN,
                $"{damage} {pattern}: the peak memory grew by {(self.PeakWorkingSet64 - peak) >> 20} MiB.");
        }
    }

    /// <summary>Far more than a start takes, and far less than reading the huge file or the device would.</summary>
    private const long MEMORY_MARGIN = 1L << 30;

    /// <summary>
    /// The system's administrator reads whatever the modes say. For such a process, the rows are played by a copy of this
    /// test that runs without the capabilities to override modes, as any other user does.
    /// </summary>
    [Fact]
    public void A_save_the_game_may_not_read_leads_Home_changing_nothing_else_lets_the_player_play_on_and_is_kept()
    {
        if (ModesBindThisProcess())
        {
            foreach (var (pattern, isCopy) in Kinds.Select(row => ((string)row[0], (bool)row[1])))
                Check(pattern, isCopy, Damage.Unreadable);
            return;
        }

        using var run = Process.Start(new ProcessStartInfo(
            "setpriv",
            [
                "--bounding-set=-dac_override,-dac_read_search", "--", "dotnet", "test",
                typeof(DamagedSavesTableTests).Assembly.Location, "--filter",
                $"FullyQualifiedName={typeof(DamagedSavesTableTests).FullName}.{nameof(A_save_the_game_may_not_read_leads_Home_changing_nothing_else_lets_the_player_play_on_and_is_kept)}",
            ])
        { RedirectStandardOutput = true })!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0 && output.Contains("Passed!", StringComparison.Ordinal), output);
    }

    private static void Check(string pattern, bool isCopy, Damage damage)
    {
        using var game = DamagedFilesTests.StartWithEveryKindOfFile();
        new SaveFavoriteListData().SaveToDisk();
        new SaveContestScoreData(120).SaveToDisk("cup");
        game.ReachHome();
        PlayThroughTheMenus(game);
        game.Restart();
        game.ReachHome();
        var path = Directory.GetFiles(game.Folders.Saves, pattern, SearchOption.AllDirectories)
            .Single(found => !found.Contains("Backup", StringComparison.Ordinal));
        var sound = File.ReadAllBytes(path);
        var damaged = Damaged(sound, damage, Path.GetFileName(path));
        var row = $"{damage} {Path.GetFileName(path)}";

        // What a sound start rewrites, such as the enciphered score, whose every copy differs, is not the damage's doing.
        var before = Saves(game);
        game.Restart();
        game.ReachHome();
        var rewritten = Changed(before, Saves(game)).ToHashSet();

        before = Saves(game);
        game.Restart(() => Apply(path, damaged, damage));
        try
        {
            game.ReachHome();
            var changed = Changed(before, Saves(game))
                .Where(file => !file.StartsWith(path, StringComparison.Ordinal) && !rewritten.Contains(file)).ToArray();
            Assert.True(isCopy || changed.Length == 0, $"{row}: {string.Join(", ", changed)} changed.");
            Assert.False(game.Player.Sees(ScreenKitStrings.SavesRefusedTitle.French), $"{row}: the saves were refused.");

            PlayThroughTheMenus(game);
            game.ReachHome();
            game.Restart();
            game.ReachHome();
            Assert.True(isCopy || IsKept(path, damaged, damage), $"{row}: the damaged file was not kept.");
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            throw new InvalidOperationException($"{row}: {failure.Message}", failure);
        }
        finally
        {
            Undo(path, damage);
        }
    }

    /// <summary>A unit that no longer reads is offered for update, and a player takes the offer before playing.</summary>
    private static void PlayThroughTheMenus(TestGame game)
    {
        game.Open("Disciplines");
        if (game.Player.CanTap("Tout mettre à jour"))
        {
            game.Open("Tout mettre à jour");
            game.DismissAlert();
        }
        game.Open("Chimie", "Chimie des solutions", "Acides et bases", "Jouer");
        game.StartTraining();
        game.Host.RunUntil(
            () => game.Player.Sees(GameplayStrings.Validate.French) || game.Player.CanTap(GameplayStrings.StartAfresh.French),
            description: "a question, or the offer to set its saves aside");
        if (game.Player.CanTap(GameplayStrings.StartAfresh.French))
        {
            game.Tap(GameplayStrings.StartAfresh.French);
            game.WaitForMenu();
            game.Open("Chimie des solutions", "Acides et bases", "Jouer");
            game.StartTraining();
        }
        game.AnswerCorrectly();
        game.GoOn();
        game.CancelGame();
        game.LeaveToMenu();
        game.Open(MenuStrings.Home.French);
    }

    private static byte[] Damaged(byte[] sound, Damage damage, string name) => damage switch
    {
        Damage.Truncated => sound[..(sound.Length / 2)],
        Damage.RandomBytes => [.. Enumerable.Range(0, Math.Max(sound.Length, 64)).Select(index => (byte)(index * 37 % 251))],
        Damage.WrongShape => KeyOf(name) is { } key ? FileUtils.CipherString(WRONG_SHAPE, key) : FileUtils.ENCODING.GetBytes(WRONG_SHAPE),
        Damage.NulBytes => new byte[64],
        Damage.Blank => " \r\n\t "u8.ToArray(),
        Damage.JsonNull => KeyOf(name) is { } key ? FileUtils.CipherString("null", key) : "null"u8.ToArray(),
        _ => sound,
    };

    /// <summary>The password of an enciphered save, so that its wrong shape is all that is wrong with it.</summary>
    private static string? KeyOf(string name) => name switch
    {
        "coins" => DataSettings.CoinFilePassword,
        "experience" => DataSettings.ExperienceFilePassword,
        _ when name.EndsWith(".tvcc", StringComparison.Ordinal) => Path.GetFileNameWithoutExtension(name),
        _ => null,
    };

    private static void Apply(string path, byte[] damaged, Damage damage)
    {
        switch (damage)
        {
            case Damage.Folder:
                File.Delete(path);
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "left"), "by hand");
                break;
            case Damage.Unreadable:
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case Damage.NamedPipe:
                File.Delete(path);
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case Damage.LinkToDevice:
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Damage.Huge:
                using (var file = File.OpenWrite(path))
                    file.SetLength(HUGE);
                break;
            default:
                File.WriteAllBytes(path, damaged);
                break;
        }
    }

    private static void Undo(string path, Damage damage)
    {
        if (damage == Damage.Unreadable && File.Exists(path))
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>In place, or set aside under a name of its own beside it.</summary>
    private static bool IsKept(string path, byte[] damaged, Damage damage) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*").Any(entry => damage switch
        {
            Damage.Folder => File.Exists(Path.Combine(entry, "left")),
            Damage.Unreadable => File.Exists(entry) && File.GetUnixFileMode(entry) == UnixFileMode.None,
            Damage.NamedPipe => OrdinaryFile.Kind(entry) == "a named pipe",
            Damage.LinkToDevice => new FileInfo(entry).LinkTarget == "/dev/zero",
            Damage.Huge => new FileInfo(entry).Length == HUGE,
            _ => File.Exists(entry) && File.ReadAllBytes(entry).AsSpan().SequenceEqual(damaged),
        });

    /// <summary>The records' files, and the version beside them.</summary>
    private static Dictionary<string, string> Saves(TestGame game) =>
        Directory.GetFiles(game.Folders.Saves, "*", SearchOption.AllDirectories)
            .Where(path => path.Contains("/GameData/", StringComparison.Ordinal) || Path.GetFileName(path) == "version")
            .ToDictionary(path => path, Content);

    /// <summary>The file that the test made unreadable is unreadable to the test too, and what is no file is not read.</summary>
    private static string Content(string path)
    {
        if (OrdinaryFile.Kind(path) is { } kind)
            return kind;
        if (new FileInfo(path) is { Length: >= HUGE } huge)
            return $"{huge.Length} bytes";
        try
        {
            return Convert.ToBase64String(File.ReadAllBytes(path));
        }
        catch (UnauthorizedAccessException)
        {
            return "unreadable";
        }
    }

    private static IEnumerable<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(path => before.GetValueOrDefault(path) != after.GetValueOrDefault(path));

    private static bool ModesBindThisProcess()
    {
        var probe = Path.GetTempFileName();
        try
        {
            File.SetUnixFileMode(probe, UnixFileMode.None);
            File.ReadAllBytes(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }
}
