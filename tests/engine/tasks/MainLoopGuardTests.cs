/*
 * Pins down when a file write counts as a fault of the main loop. Each row of Writers names a
 * moment, the switch drives a HeadlessHost to that moment and calls Write there, and the shared
 * asserts then read the file back and count the exceptions the host collected. The names must
 * match the switch's cases, since a name without a case lands in default, the writer thread's
 * path.
 */
using static Orvane.Tavrenic.Authoring.Kit.Widgets;

namespace Orvane.Tests.Engine;

public sealed class MainLoopGuardTests
{
    /// <summary>Where a file is written, and whether that holds a frame of the game at play.</summary>
    public static TheoryData<string, bool> Writers => new()
    {
        { "in the first frame", false },
        { "in a later frame", true },
        { "in a tap's handler", true },
        { "by the host's caller, between frames", false },
        { "on the writer thread, asked in a frame", false },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_file_written_on_the_main_loop_once_the_game_plays_is_a_fault_and_is_written_all_the_same(
        string writer, bool isFault)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Runtime.Platform.Folders.Saves, "written");
        void Write() => SafeFile.Write(path, "bytes"u8);

        switch (writer)
        {
            case "in the first frame":
                // The task is started before any step, so that its continuation falls in the first
                // frame; Run then sees it through.
                var first = AfterWork(Write);
                host.Step();
                host.Run(first);
                break;
            case "in a later frame":
                host.Step();
                host.Run(AfterWork(Write));
                break;
            case "in a tap's handler":
                host.Show(PrimaryButton(new("Écrire"), Write));
                host.Player.Tap("Écrire");
                break;
            case "by the host's caller, between frames":
                host.Step();
                Write();
                break;
            default:
                host.Step();
                // The variable is filled only inside the frame, so the first Run must end before
                // the second can wait for the write itself.
                Task<bool>? written = null;
                host.Run(AfterWork(() => written = DiskWrites.Run("written", () =>
                {
                    Write();
                    return true;
                })));
                host.Run(written!);
                break;
        }

        Assert.Equal("bytes", File.ReadAllText(path));
        var faults = host.TakeExceptions();
        // The count carries the rows without a fault, because Assert.All passes on an empty list.
        Assert.Equal(isFault ? 1 : 0, faults.Count);
        Assert.All(faults, fault => Assert.Contains($"The file {path} was written on the main loop", fault.Message, StringComparison.Ordinal));
    }

    /// <summary>Runs on the main loop in the frame after some background work.</summary>
    private static async Task AfterWork(Action then)
    {
        await Background.Run(() => true);
        then();
    }
}
