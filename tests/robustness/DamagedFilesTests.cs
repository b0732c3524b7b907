/*
 * Starts the real game on a data folder that has been damaged or that refuses writes, and checks
 * that it still reaches Home without destroying what it found. StartWithEveryKindOfFile plays and
 * saves enough for the files to exist; the table test then damages one file at a time between two
 * runs, and the other tests block writes to the whole folder. Snapshot and
 * StartWithEveryKindOfFile are internal because other robustness tests can build on the same
 * folder.
 */
using System.Runtime.Versioning;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tavrenic.Tools.Robustness;

namespace Orvane.Tests.Robustness;

/// <summary>
/// Each kind of file that the game keeps is damaged in turn, and the game is started on it: it reaches Home, logs no
/// exception (restarting would throw it), and keeps the damaged bytes, in place or beside it, for whoever can repair them.
/// </summary>
public sealed class DamagedFilesTests
{
    public enum Damage
    {
        /// <summary>
        /// No bytes are left to preserve, so the test does not ask for this file to be kept.
        /// </summary>
        Emptied,
        Truncated,
        Garbage,
    }

    /// <summary>
    /// The folder under the data folder in which to find the file, a pattern for its name, and whether it is only a copy
    /// of a server's document, which a fresh download may replace.
    /// </summary>
    public static TheoryData<string, string, bool> Kinds => new()
    {
        { "", "preferences.json", false },
        { "cache", "remote-config.json", true },
        { "saves", "version", false },
        { "saves/PlayersData", "LA.dat", false },
        { "saves/PlayersData", "LostST.dat", false },
        { "saves/EulaData", "*.fs", false },
        { "saves/GameData", "contest_catalog", true },
        { "saves/GameData", "ue_catalog", true },
        { "saves/GameData", "tutorial", false },
        { "saves/GameData", "experience", false },
        { "saves/GameData", "coins", false },
        { "saves/GameData", "chimie-l1-2-solutions.tvue", false },
        { "saves/GameData", "*.tvtp", false },
        { "saves/GameData", "*.tvpl", false },
        { "saves/GameData", "img_acides-10_Q_I.png", false },
        { "saves/GameData", "*.tvuc", false },
        { "saves/GameData", "*.tvud", false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_file_leads_Home_and_is_kept_unless_the_server_has_it(string folder, string pattern, bool isCopy)
    {
        using var game = StartWithEveryKindOfFile();
        // Single demands exactly one match outside the backups, so a change to
        // StartWithEveryKindOfFile that adds, for example, a second playlist breaks the *.tvpl
        // row.
        var path = Directory.GetFiles(Path.Combine(game.Folders.Root, folder), pattern, SearchOption.AllDirectories)
            .Single(found => !found.Contains("Backup", StringComparison.Ordinal));
        var sound = File.ReadAllBytes(path);

        foreach (var damage in Enum.GetValues<Damage>())
        {
            var damaged = Damaged(sound, damage);
            // The callback runs while the game is stopped, so the game neither overwrites the
            // damage on its way out nor misses it when it starts.
            game.Restart(() => File.WriteAllBytes(path, damaged));
            game.ReachHome();
            // This second restart makes the run on the damaged file end, so its closing writes and
            // its logged exceptions are covered before the bytes are looked for.
            game.Restart();

            var name = Path.GetFileName(path);
            Assert.True(isCopy || damaged.Length == 0 || IsKept(path, damaged), $"The {damage} file {name} was destroyed.");

            // Puts the folder back for the next kind of damage: copies that were set aside are
            // deleted and the sound bytes return, so each round starts from the same state.
            game.Restart(() =>
            {
                foreach (var kept in Directory.GetFiles(Path.GetDirectoryName(path)!, name + ".unreadable*"))
                    File.Delete(kept);
                File.WriteAllBytes(path, sound);
            });
            game.ReachHome();
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_refuses_writes_still_leads_Home_and_through_a_game_and_is_left_as_it_was()
    {
        using var game = StartWithEveryKindOfFile();
        // A first restart lets the game write whatever it writes on closing and starting, so that
        // the snapshot holds a settled folder.
        game.Restart();
        var before = Snapshot(game.Folders.Root);

        var refusal = new WriteRefusal(game.Folders.Root);
        try
        {
            game.Restart();
            game.ReachHome();
            AnswerOneAndQuit(game);
            game.ReachHome();
            Assert.Contains(game.Host.LogEntries, entry => entry.Level == LogLevel.Error
                && entry.Message.StartsWith("The progress could not be saved", StringComparison.Ordinal));
            // Restarted while writes are still refused, so that closing the game is tested under
            // the refusal too.
            game.Restart();
        }
        finally
        {
            // Lifted in a finally block, before the game is disposed, so that a failed assertion
            // does not leave a locked folder behind.
            refusal.Dispose();
        }

        Assert.Equal(before, Snapshot(game.Folders.Root));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_executable_on_a_data_folder_that_refuses_writes_says_so_in_one_line_and_ends()
    {
        var data = Directory.CreateTempSubdirectory("tavrenic-");
        // Written before the refusal begins; its unchanged content at the end shows that the
        // process did not touch it.
        File.WriteAllText(Path.Combine(data.FullName, "preferences.json"), "{}");
        var refusal = new WriteRefusal(data.FullName);
        try
        {
            using var game = new GameProcess(display: null, ["--data", data.FullName]);
            Assert.Equal((int)LaunchFailure.UnwritableData, game.WaitForExit());
            Assert.Contains("cannot write to the data folder", Assert.Single(game.Errors));
        }
        finally
        {
            refusal.Dispose();
        }
        Assert.Equal("{}", File.ReadAllText(Path.Combine(data.FullName, "preferences.json")));
        // Deleting needs write access to the folder, so it comes after the refusal is lifted.
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Contents are held as Base64 text because strings compare by value, where byte arrays in a
    /// dictionary might not; empty folders are not recorded.
    /// </summary>
    internal static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, path => Convert.ToBase64String(File.ReadAllBytes(path)));

    /// <summary>
    /// The game played first leaves the progress and downloaded files; the playlist, coins and
    /// experience, which it may not produce, are saved directly. The caller owns the returned game
    /// and must dispose it.
    /// </summary>
    internal static TestGame StartWithEveryKindOfFile()
    {
        var game = TestGame.StartInMenu();
        AnswerOneAndQuit(game);
        new SavePlaylistData("Partiels").SaveToDisk();
        new SaveCoinData { Coins = 12 }.SaveToDisk();
        var experience = new ExperienceData();
        experience.Experience["chimie"] = new ExperienceDataValue(level: 2, experiencePoint: 40);
        new SaveExperienceData(experience).SaveToDisk();
        return game;
    }

    /// <summary>Answers one question of a training game right, then cancels the game and goes back to the menu.</summary>
    private static void AnswerOneAndQuit(TestGame game)
    {
        game.PlayChapters(Modes.Current.Training, "solutions-1-acides");
        game.AnswerCorrectly();
        game.GoOn();
        game.CancelGame();
        game.LeaveToMenu();
    }

    /// <summary>
    /// Truncated keeps the first half, rounded down: 101 bytes become 50. Garbage is at least 64
    /// bytes long and the same at each run (0, 37, 74, and 8 at index 7, since 259 % 251 = 8), so a
    /// failure can be repeated.
    /// </summary>
    private static byte[] Damaged(byte[] sound, Damage damage) => damage switch
    {
        Damage.Emptied => [],
        Damage.Truncated => sound[..(sound.Length / 2)],
        _ => [.. Enumerable.Range(0, Math.Max(sound.Length, 64)).Select(index => (byte)(index * 37 % 251))],
    };

    /// <summary>In place, or set aside under a name of its own beside it.</summary>
    private static bool IsKept(string path, byte[] damaged) =>
        Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*")
            .Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged));
}
