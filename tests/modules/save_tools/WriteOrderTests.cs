/*
 * Checks in which order writes reach the disk: for one file the last write asked wins, a refused
 * write is tried again without undoing newer bytes, and a quit waits for what is pending. Two
 * tables map a readable name to a way of writing; the theories carry only the names and look the
 * function up. To make the disk refuse, tests put a plain file named Folder where the folder
 * should go, and delete it to let writes through.
 */
using System.Text;
using Orvane.SaveTools;

namespace Orvane.Tests.Modules.SaveTools;

public sealed class WriteOrderTests
{
    /// <summary>
    /// The path needs its folder part, since a plain file called Folder is what blocks it in the
    /// refusal tests.
    /// </summary>
    private const string FILE = "Folder/file";
    /// <summary>
    /// A wrong order may show only now and then, so each pair is raced twenty times on one host.
    /// </summary>
    private const int ROUNDS = 20;

    private static readonly byte[] Pixels = [255, 0, 0, 255, 0, 255, 0, 255];

    /// <summary>Older writes that take their time: some stages before the bytes are on their way.</summary>
    private static readonly Dictionary<string, Func<string, Task>> Older = new()
    {
        ["a text in the background"] = path => FileUtils.WriteAsync("older", path),
        ["a record in the background"] = path => SaveUtils.WriteAsync(new Record { Text = "older" }, path),
        ["an enciphered record"] = path => SecureSaveUtils.WriteAsync(new Record { Text = "older" }, path, "key"),
        ["a picture"] = path => SaveUtils.WriteTextureAsync(Picture(), path),
        ["an enciphered picture"] = path => SecureSaveUtils.WriteAsync(Picture(), path, "key"),
        ["a record among a group"] = path =>
            FileUtils.WriteAllOrNoneAsync(new FileWrite("Folder/before", () => [1]), SaveUtils.Record(new Record { Text = "older" }, path)),
    };

    /// <summary>
    /// Both entries return a task so that the test can await them alike; the direct write is over
    /// before its completed task is returned.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string, Task>> Newer = new()
    {
        ["at once"] = (text, path) =>
        {
            FileUtils.Write(text, path);
            return Task.CompletedTask;
        },
        ["in the background"] = (text, path) => FileUtils.WriteAsync(text, path),
    };

    /// <summary>
    /// Six older writes, two newer ones and two host modes give 24 cases.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs
    {
        get
        {
            var pairs = new TheoryData<string, string, bool>();
            foreach (var older in Older.Keys)
            {
                foreach (var newer in Newer.Keys)
                {
                    pairs.Add(older, newer, false);
                    pairs.Add(older, newer, true);
                }
            }
            return pairs;
        }
    }

    /// <summary>
    /// The plain text is left out because the quit test reads back a record or a picture, and the
    /// bare word older is neither.
    /// </summary>
    public static TheoryData<string> Stages => [.. Older.Keys.Where(name => name != "a text in the background")];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Per_file_the_last_write_asked_is_the_last_on_the_disk_whatever_path_each_takes(
        string older, string newer, bool beside)
    {
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = beside });
        for (var round = 0; round < ROUNDS; round++)
        {
            // Arguments are evaluated from left to right, so the older write is asked first. The
            // round number in the text keeps a leftover from the previous round from passing.
            var writes = Task.WhenAll(Older[older](FILE), Newer[newer]($"newer {round}", FILE));
            host.Run(writes);
            Assert.Equal($"newer {round}", FileUtils.ReadToString(FILE));
        }
    }

    [Fact]
    public void A_refused_write_asked_again_never_comes_back_over_the_newer_bytes()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        var saves = host.Runtime.Platform.Folders.Saves;
        var (blocking, written) = (Path.Combine(saves, "Folder"), Path.Combine(saves, FILE));
        // With a file in the folder's place the folder cannot be made, so the write below throws
        // and is kept for another try.
        File.WriteAllText(blocking, "a file where the folder goes");
        Assert.ThrowsAny<IOException>(() => FileUtils.Write("older", FILE));
        File.Delete(blocking);

        var newer = FileUtils.WriteAsync("newer", FILE);
        // Watches the disk without running a frame, so the newer bytes have landed while the game
        // has not yet heard of it.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(written), TimeSpan.FromMinutes(1)));

        // Before the frame that hears of the newer write, the disk takes another file: that is when refusals are retried.
        FileUtils.Write("other", "other");
        host.Run(newer);

        Assert.Equal("newer", File.ReadAllText(written));
        // The older write must have been dropped, not merely delayed, so no path may still be
        // waiting.
        Assert.Empty(UnwrittenFiles.Current.Paths);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_quit_waits_for_every_write_asked_before_it_to_its_last_stage(string write)
    {
        // Not a using declaration: the test ends the host itself with Kill, after the files and
        // the log have been read.
        var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        var asked = Older[write](FILE);

        QuitAsAWindowDoes(host.Runtime);

        // Both sides are turned into bytes so that one assertion serves pictures and records. The
        // last arm covers both plain records, the single one and the one in a group.
        Assert.Equal(
            write.Contains("picture", StringComparison.Ordinal) ? Pixels : Encoding.UTF8.GetBytes("older"),
            write switch
            {
                "a picture" => SaveUtils.ReadTexture(FILE).ReadPixels(),
                "an enciphered picture" => SecureSaveUtils.ReadTexture(FILE, "key").ReadPixels(),
                "an enciphered record" => Encoding.UTF8.GetBytes(SecureSaveUtils.Read<Record>(FILE, "key")!.Text),
                _ => Encoding.UTF8.GetBytes(SaveUtils.Read<Record>(FILE)!.Text),
            });
        Assert.False(host.HasLogged("before these files were written"));
        host.Kill();
        // No frame follows the quit, so the task may still be unfinished; it only must not have
        // failed.
        Assert.False(asked.IsFaulted);
    }

    [Fact]
    public void The_quit_names_what_it_could_not_write_in_time_and_what_the_disk_refused()
    {
        // Declared before the host and therefore disposed after it, as the held write may still be
        // waiting on it.
        using var release = new ManualResetEventSlim();
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        File.WriteAllText(Path.Combine(host.Runtime.Platform.Folders.Saves, "Folder"), "a file where the folder goes");
        // Blocks its disk job until released, which leaves the next write pending too. The one
        // minute limit keeps a failed test from hanging for good.
        var held = DiskWrites.Run("held", () => release.Wait(TimeSpan.FromMinutes(1)));
        var refused = SaveUtils.WriteAsync(new Record(), FILE);

        Assert.False(host.Runtime.Writes.WaitForAll(TimeSpan.FromMilliseconds(50)));
        Assert.True(host.HasLogged($"The game ended before these files were written: held, {FILE}."));
        release.Set();
        // True means that nothing is pending any more, not that everything landed: the refused
        // write counts as finished and is logged.
        Assert.True(host.Runtime.Writes.WaitForAll(TimeSpan.FromMinutes(1)));
        Assert.True(host.HasLogged($"The file {FILE} could not be written"));
        // No frame has run since the write was asked, and the caller's task is still pending
        // although the refusal is in the log.
        Assert.False(refused.IsCompleted);
    }

    [Fact]
    public void Writes_that_the_disk_refused_then_may_take_are_all_on_it_after_a_quit_that_comes_at_once()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        var blocker = Path.Combine(host.Runtime.Platform.Folders.Saves, "Folder");
        File.WriteAllText(blocker, "a file where the folder goes");
        string[] kept = ["Folder/a", "Folder/b", "Folder/c"];
        var refused = kept.Select(path => SaveUtils.WriteAsync(new Record { Text = path }, path)).ToArray();
        // Waits until all three refusals are recorded. Deleting the blocker earlier could let a
        // first attempt succeed, and nothing would be left to retry.
        host.RunUntil(() => UnwrittenFiles.Current.Paths.Count == kept.Length);

        // The disk takes writes again: the next one that lands has the kept ones written again, and the game quits at once.
        File.Delete(blocker);
        var taken = SaveUtils.WriteAsync(new Record { Text = "taken" }, "Other");
        // Stops as soon as this write is reported, so the quit may come while the kept ones are
        // still being written again.
        host.RunUntil(() => taken.IsCompleted);
        QuitAsAWindowDoes(host.Runtime);

        // Each record holds its own path, so contents written to the wrong file would show.
        Assert.Equal(kept, kept.Select(path => SaveUtils.Read<Record>(path)?.Text));
        // The callers' tasks report the first refusal, even though the bytes reached the disk
        // later.
        Assert.All(refused, write => Assert.True(write.IsFaulted));
    }

    /// <summary>The quit, then a moment for the work still running, and no frame after.</summary>
    private static void QuitAsAWindowDoes(Runtime runtime)
    {
        runtime.Quit();
        // WaitAny returns after two seconds at the latest and does not throw when a job has
        // failed, so the assertions after it still run.
        Task.WaitAny([Task.WhenAll(runtime.Scheduler.Jobs.Running)], TimeSpan.FromSeconds(2));
    }

    private static Texture Picture() => Texture.FromPixels(2, 1, Pixels);

    private sealed class Record
    {
        public string Text = "";
    }
}
