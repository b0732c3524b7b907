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

    private static void Ended(HeadlessHost host) =>
        Assert.True(SpinWait.SpinUntil(() => !host.Runtime.Scheduler.Jobs.Running.Any(), TimeSpan.FromMinutes(1)));

    private static class Awaiting
    {
        public static async Task<int> Count(Task<(string Name, int Count)?> job) => (await job)?.Count ?? 0;
    }
}
