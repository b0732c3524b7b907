/*
 * Checks a host whose frames do not wait for background work, and what killing it does to work in
 * progress. Events hold jobs and writes at a known point while the test steps frames or kills the
 * host, then release them so that no thread stays blocked.
 */
namespace Orvane.Tests.Engine;

public sealed class BesideBackgroundWorkTests
{
    private static readonly HeadlessOptions Beside = new() { RunsBesideBackgroundWork = true };

    [Fact]
    public void Frames_run_while_background_work_runs()
    {
        // Opened only after the steps, so a host that held its frames for the work would never
        // finish the first. Declared before the host, it is also disposed after it.
        using var gate = new ManualResetEventSlim();
        using var host = new HeadlessHost(Beside);
        var work = Background.Run(gate.Wait);
        var written = DiskWrites.Run("held", () => gate.Wait(TimeSpan.FromMinutes(1)));

        host.Step(5);

        Assert.Equal(5, host.Runtime.Clock.Frame);
        Assert.False(work.IsCompleted);
        Assert.False(written.IsCompleted);
        gate.Set();
        host.Run(work);
    }

    [Fact]
    public void A_kill_drops_the_writes_not_begun_ends_the_one_under_way_and_leaves_other_work_running()
    {
        using var underWay = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        using var elsewhere = new ManualResetEventSlim();
        var host = new HeadlessHost(Beside);
        var work = Background.Run(() => elsewhere.Wait(TimeSpan.FromMinutes(1)));
        var first = DiskWrites.Run("first", () =>
        {
            underWay.Set();
            return release.Wait(TimeSpan.FromMinutes(1));
        });
        var second = DiskWrites.Run("second", () => true);
        // Without this wait the kill could come before the first write began, and drop it like the
        // second.
        Assert.True(underWay.Wait(TimeSpan.FromMinutes(1)));

        using var killed = new ManualResetEventSlim();
        // Kill blocks until the write under way ends, so it needs its own thread: this one has to
        // release that write.
        var killing = new Thread(() =>
        {
            host.Kill();
            killed.Set();
        });
        killing.Start();
        Assert.False(killed.Wait(TimeSpan.FromMilliseconds(100)), "The kill did not wait for the write under way.");
        release.Set();
        killing.Join();

        Assert.True(killed.IsSet);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(second.IsCanceled);
        Assert.False(work.IsCompleted);
        Assert.Empty(host.Runtime.Writes.Pending);
        elsewhere.Set();
    }
}
