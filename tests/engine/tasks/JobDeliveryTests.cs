using System.Runtime;

namespace Orvane.Tests.Engine;

public sealed class JobDeliveryTests
{
    /// <summary>
    /// A job is started on the main loop, and its outcome handed over there in a frame after it ends, through code generic over
    /// the outcome's type. Over a value type no image holds that code: the warm-up of a method that awaits such an outcome
    /// compiles it ahead, or else the frames that first start and deliver one do, some milliseconds of a frame of the logos.
    /// </summary>
    [Fact]
    public async Task A_job_whose_outcome_is_a_value_type_starts_and_is_delivered_without_compiling_once_what_awaits_it_is_warmed_up()
    {
        // As in the window, the frames go on beside the work, which here has ended before the frame that delivers it.
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        // The frames' own code, and a job's start and delivery over references, compiled before anything is counted.
        var warming = Background.Run(() => "");
        Ended(host);
        host.Step(2);
        Assert.True(warming.IsCompletedSuccessfully);
        Warmup.Resumes(CancellationToken.None, typeof(Awaiting));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var job = Background.Run(() => ("a", 1) as (string, int)?);
        Ended(host);
        host.Step(1);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.True(job.IsCompletedSuccessfully);
        Assert.Equal(("a", 1), await job);
        Assert.Equal(0, compiled);
    }

    /// <summary>
    /// The warm-up runs its jobs beside the game's frames, on a worker that sees the game's runtime, as the window's start runs
    /// it: they must never join the game's jobs, which the frames deliver and the quit waits for, nor deliver anything of the
    /// game's. A job of the game's started meanwhile is delivered once, in its frame, and the warm-up has left nothing behind.
    /// </summary>
    [Fact]
    public async Task The_warm_up_runs_its_jobs_beside_the_frames_apart_from_the_games_own()
    {
        using var host = new HeadlessHost(new HeadlessOptions { RunsBesideBackgroundWork = true });
        using var release = new ManualResetEventSlim();
        var delivered = 0;
        var gamesJob = Background.Run(() => release.Wait(TimeSpan.FromMinutes(1)) ? ("game", 2) as (string, int)? : null);
        _ = gamesJob.ContinueWith(_ => delivered++, TaskContinuationOptions.ExecuteSynchronously);

        var warming = Task.Run(() => Warmup.Resumes(CancellationToken.None, typeof(AwaitingOthers)));
        var mostJobsSeen = 0;
        while (!warming.IsCompleted)
        {
            host.Step(1);
            mostJobsSeen = Math.Max(mostJobsSeen, host.Runtime.Scheduler.Jobs.Running.Count());
        }
        Assert.True(await warming > 0);
        Assert.Equal(1, mostJobsSeen);
        Assert.Equal(0, delivered);

        release.Set();
        Ended(host);
        host.Step(2);
        Assert.Equal(("game", 2), await gamesJob);
        Assert.Equal(1, delivered);
        Assert.False(host.Runtime.Scheduler.Jobs.IsBusy);
    }

    private static void Ended(HeadlessHost host) =>
        Assert.True(SpinWait.SpinUntil(() => !host.Runtime.Scheduler.Jobs.Running.Any(), TimeSpan.FromMinutes(1)));

    private static class AwaitingOthers
    {
        public static async Task<long> Sum(Task<(string Name, long Count)?> job, Task<(int, bool)> other) =>
            ((await job)?.Count ?? 0) + (await other).Item1;
    }

    private static class Awaiting
    {
        public static async Task<int> Count(Task<(string Name, int Count)?> job) => (await job)?.Count ?? 0;
    }
}
