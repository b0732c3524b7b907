using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orvane.Engine.Headless;
using Orvane.Portal;
using Orvane.Tavrenic.Authoring.Account;
using Orvane.Tavrenic.Authoring.Analytics;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Desktop.Startup;
using Orvane.Tavrenic.Tools.Analytics;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.XAPI;

namespace Orvane.Tavrenic.Tools.Robustness;

/// <summary>What a series of kills found.</summary>
/// <param name="Saves">How many rounds of saves the killed processes confirmed, all kills together.</param>
/// <param name="Torn">The files that held neither their old value nor their new one after a kill, if any.</param>
/// <param name="SetAside">The statement backups that the next start would not take back, if any.</param>
public sealed record KillFigures(int Kills, int Saves, TimeSpan Elapsed, IReadOnlyList<string> Torn, IReadOnlyList<string> SetAside)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Kills} kills in {Elapsed.TotalSeconds:F1} s over {Saves} confirmed rounds of saves, {Torn.Count} torn files, "
        + $"{SetAside.Count} backups set aside");
}

/// <summary>
/// Kills a process with SIGKILL while it saves through the game's own records, its statement backups and a catalog's copy on
/// disk, then reads every file back with the game's own loaders: each must hold the value of the last round that the process
/// confirmed, or of the round after, and the statement backups must be taken back whole.
/// </summary>
public static class KillsCommand
{
    public const string CHILD_COMMAND = "save-loop";

    private const string USER = "kill-test";
    private const string PREFERENCE = "round";
    private const string SAVED = "saved ";
    private const string BACKUP_FOLDER = "PlayersData";
    private const string CATALOG_COPY = "contest_catalog";

    private const string NOWHERE = "http://127.0.0.1:9";

    /// <summary>The longest wait between the first confirmed round and the kill.</summary>
    private const int LONGEST_DELAY_MS = 40;

    public static KillFigures Run(int kills, int seed, TextWriter? output = null)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("kills-");
        var watch = Stopwatch.StartNew();
        var (round, saves) = (1, 0);
        List<string> torn = [];
        List<string> setAside = [];
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                var confirmed = KillWhileSaving(folder.FullName, round, random.Next(LONGEST_DELAY_MS));
                saves += confirmed - round + 1;
                var (tornNow, setAsideNow) = Check(folder.FullName, confirmed);
                torn.AddRange(tornNow.Select(file => $"kill {kill}: {file}"));
                setAside.AddRange(setAsideNow.Select(file => $"kill {kill}: {file}"));
                round = confirmed + 2;
                if (kill % 20 == 0)
                    output?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kill} kills"));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        return new KillFigures(kills, saves, watch.Elapsed, torn, setAside);
    }

    /// <summary>The child's side: saves rounds from the first given, each with its number, until it is killed.</summary>
    public static int SaveInLoop(string folder, int from, TextWriter output)
    {
        using var host = Launch(folder);
        var catalog = DownloadAssets.Current.ContestCatalogRequest;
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

            // The copy and the backups are written off the main loop, as the game writes them; the round is confirmed once
            // they are on the disk, and the next round's are asked while the kill may come.
            var copied = catalog.TryCacheJson(string.Create(CultureInfo.InvariantCulture, $"{{\"round\":{round}}}"));
            BaseSoAnalytics.AddAnalyticStatement(StatementLibrary.Verbs.FIND, StatementLibrary.Activities.THEME);
            host.Run(copied);
            host.Step(3);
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

    /// <summary>
    /// A game offline, with its portal as a guest and its analytics, which take back their backups as it starts and write
    /// them again after each statement.
    /// </summary>
    private static HeadlessHost Launch(string folder)
    {
        // The services' addresses are filled in as for a stand-in, on a port where nothing listens: the game is offline.
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder,
            Platform = platform =>
            {
                new ServiceAddresses(platform.Settings, platform.PackagedFiles).FillFromStandIn(NOWHERE);
                return platform;
            },
        })
        {
            Reachability = Reachability.None,
        };
        host.Runtime.Scenes.Register("Boot", () =>
        {
            var (portal, consent) = (PortalManager.FromSettings(), ConsentPopup.Build());
            return [portal.On("Portal"), consent, AnalyticsServices.Build(portal, consent)];
        });
        host.Runtime.Scenes.Load(0);
        host.Step(2);
        host.Runtime.Scenes.Find<PortalManager>()!.ConnectAsGuest();
        if (host.Runtime.Scenes.Find<EULAContainer>() != null)
            host.Runtime.Scenes.Find<EULAManager>()!.SetUserEULA(false);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// The files whose value is neither the confirmed round's nor the next one's, and the statement backups that the start
    /// did not take back.
    /// </summary>
    private static (List<string> Torn, List<string> SetAside) Check(string folder, int confirmed)
    {
        var backups = Path.Combine(new DataFolders(folder).Saves, BACKUP_FOLDER);
        var before = Directory.Exists(backups) ? Directory.GetFiles(backups, "*.unreadable*") : [];
        using var host = Launch(folder);
        int[] allowed = [confirmed, confirmed + 1];
        List<string> torn = [];
        // A backup whose digest does not vouch for it is renamed by the start's first save.
        var setAside = Directory.GetFiles(backups, "*.unreadable*").Except(before).ToList();
        Expect("contest catalog", () => Directory.GetFiles(new DataFolders(folder).Saves, CATALOG_COPY, SearchOption.AllDirectories)
            is [var copy]
            ? JsonDocument.Parse(File.ReadAllText(copy)).RootElement.GetProperty("round").GetInt32()
            : throw new InvalidOperationException("no single copy of the catalog"));
        Expect("coins", () => host.Run(SaveCoinData.LoadFromDisk(USER)).Coins);
        Expect("experience", () => host.Run(SaveExperienceData.LoadFromDisk(USER)).Experience["rounds"].Level);
        Expect("preferences", () => host.Runtime.Preferences.GetInt(PREFERENCE));
        Expect("playlist", () => SavePlaylistInfo.GetOnDiskList(USER) is [var id]
            ? (int)host.Run(SavePlaylistData.LoadFromDisk(USER, id)).ChapterCount
            : throw new InvalidOperationException($"{SavePlaylistInfo.GetOnDiskList(USER).Length} playlists are listed"));
        torn.AddRange(host.TakeExceptions().Select(exception => $"the loaders logged {exception.Message}"));
        host.Kill();
        return (torn, setAside);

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
