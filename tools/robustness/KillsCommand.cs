using System.Diagnostics;
using System.Globalization;
using Orvane.Engine.Headless;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tavrenic.Tools.Robustness;

/// <summary>What a series of kills found.</summary>
/// <param name="Saves">How many rounds of saves the killed processes confirmed, all kills together.</param>
/// <param name="Torn">The files that held neither their old value nor their new one after a kill, if any.</param>
public sealed record KillFigures(int Kills, int Saves, TimeSpan Elapsed, IReadOnlyList<string> Torn)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Kills} kills in {Elapsed.TotalSeconds:F1} s over {Saves} confirmed rounds of saves, {Torn.Count} torn files");
}

/// <summary>
/// Kills a process with SIGKILL while it saves through the game's own records, then reads every file back with the game's
/// own loaders: each must hold the value of the last round that the process confirmed, or of the round after.
/// </summary>
public static class KillsCommand
{
    public const string CHILD_COMMAND = "save-loop";

    private const string USER = "kill-test";
    private const string PREFERENCE = "round";
    private const string SAVED = "saved ";

    /// <summary>The longest wait between the first confirmed round and the kill.</summary>
    private const int LONGEST_DELAY_MS = 40;

    public static KillFigures Run(int kills, int seed, TextWriter? output = null)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("kills-");
        var watch = Stopwatch.StartNew();
        var (round, saves) = (1, 0);
        List<string> torn = [];
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                var confirmed = KillWhileSaving(folder.FullName, round, random.Next(LONGEST_DELAY_MS));
                saves += confirmed - round + 1;
                torn.AddRange(Check(folder.FullName, confirmed).Select(file => $"kill {kill}: {file}"));
                round = confirmed + 2;
                if (kill % 20 == 0)
                    output?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kill} kills"));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        return new KillFigures(kills, saves, watch.Elapsed, torn);
    }

    /// <summary>The child's side: saves rounds from the first given, each with its number, until it is killed.</summary>
    public static int SaveInLoop(string folder, int from, TextWriter output)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        var playlist = SavePlaylistInfo.GetOnDiskList(USER) is [var id, ..]
            ? host.Run(SavePlaylistData.LoadFromDisk(USER, id))
            : new SavePlaylistData("Rounds");
        for (var round = from; ; round++)
        {
            new SaveCoinData { Coins = round }.SaveToDisk(USER);
            playlist.ChapterCount = round;
            playlist.SaveToDisk(USER);
            var experience = new ExperienceData();
            experience.Experience["rounds"] = new ExperienceDataValue(level: round, experiencePoint: 0);
            new SaveExperienceData(experience).SaveToDisk(USER);
            host.Runtime.Preferences.SetInt(PREFERENCE, round);
            host.Runtime.Preferences.Flush();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SAVED}{round}"));
        }
    }

    /// <summary>Gives the last round that the child confirmed before it was killed.</summary>
    private static int KillWhileSaving(string folder, int from, int delayMs)
    {
        using var child = new GameProcess(
            display: null, [CHILD_COMMAND, folder, from.ToString(CultureInfo.InvariantCulture)], typeof(KillsCommand).Assembly);
        child.WaitForLog(SAVED);
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
        return child.Output.Where(line => line.StartsWith(SAVED, StringComparison.Ordinal))
            .Max(line => int.Parse(line[SAVED.Length..], CultureInfo.InvariantCulture));
    }

    /// <summary>The files whose value is neither the confirmed round's nor the next one's.</summary>
    private static IEnumerable<string> Check(string folder, int confirmed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        int[] allowed = [confirmed, confirmed + 1];
        List<string> torn = [];
        Expect("coins", () => host.Run(SaveCoinData.LoadFromDisk(USER)).Coins);
        Expect("experience", () => host.Run(SaveExperienceData.LoadFromDisk(USER)).Experience["rounds"].Level);
        Expect("preferences", () => host.Runtime.Preferences.GetInt(PREFERENCE));
        Expect("playlist", () => SavePlaylistInfo.GetOnDiskList(USER) is [var id]
            ? (int)host.Run(SavePlaylistData.LoadFromDisk(USER, id)).ChapterCount
            : throw new InvalidOperationException($"{SavePlaylistInfo.GetOnDiskList(USER).Length} playlists are listed"));
        torn.AddRange(host.TakeExceptions().Select(exception => $"the loaders logged {exception.Message}"));
        host.Kill();
        return torn;

        void Expect(string file, Func<int> read)
        {
            try
            {
                if (read() is var value && !allowed.Contains(value))
                    torn.Add(string.Create(CultureInfo.InvariantCulture, $"{file} holds {value}, not {confirmed} or {confirmed + 1}"));
            }
            catch (Exception exception)
            {
                torn.Add($"{file} cannot be read: {exception.Message}");
            }
        }
    }
}
