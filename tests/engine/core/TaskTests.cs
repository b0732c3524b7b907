/*
 * Checks when asynchronous game code resumes: after how many frames, in what order, on which
 * thread, and what becomes of its failures and cancellations. Each test creates a HeadlessHost
 * before any wait or job starts, then lets frames pass, with Run until a task ends or with Step
 * for a fixed number. Frame numbers are compared exactly, so a change in the order the scheduler
 * tests and resumes its waiters shows up here.
 */
namespace Orvane.Tests.Engine;

public sealed class TaskTests
{
    /// <summary>
    /// Start is a delegate so that the wait begins inside the test, once the host exists and the
    /// time scale is 0.5. At 60 frames a second, 500 scaled milliseconds last a full second, hence
    /// 60 frames, and half an unscaled second 30. The one-second limit also takes 60, so it ignores
    /// the time scale. Background work of 30 real milliseconds costs one frame, as the host holds
    /// the frame for it.
    /// </summary>
    private static readonly Dictionary<string, (Func<Task> Start, int Frames)> Durations = new()
    {
        ["a condition that already holds"] = (() => Wait.Until(() => true), 1),
        ["three frames"] = (() => Wait.Frames(3), 3),
        ["no time at all"] = (() => Wait.Seconds(0), 1),
        ["half a second at half speed"] = (() => Wait.Milliseconds(500), 60),
        ["half a second unscaled"] = (() => Wait.UnscaledSeconds(0.5), 30),
        ["a condition that never holds, with a limit"] = (() => Wait.Until(() => false, TimeSpan.FromSeconds(1)), 60),
        ["all of two"] = (() => Wait.All(Wait.Frames(5), Wait.Frames(2)), 5),
        ["any of two"] = (() => Wait.Any(Wait.Frames(5), Wait.Frames(2)), 2),
        ["instant background work"] = (() => Background.Run(() => { }), 1),
        ["slow background work"] = (() => Background.Run(() => Task.Delay(30)), 1),
    };

    public static TheoryData<string> DurationNames => [.. Durations.Keys];

    [Theory]
    [MemberData(nameof(DurationNames))]
    public void WaitsLastAnExactNumberOfFrames(string name)
    {
        using var host = new HeadlessHost();
        host.Runtime.Clock.TimeScale = 0.5f;
        host.Run(Durations[name].Start());
        Assert.Equal(Durations[name].Frames, host.Runtime.Clock.Frame);
    }

    [Fact]
    public void TheWriterThreadBelongsToNoGameWhicheverUsedItFirst()
    {
        // Runtime.Current throws where there is no game, which the job turns into null. Two hosts
        // in turn show that the writer keeps neither the game that first used it nor a later one.
        for (var game = 0; game < 2; game++)
        {
            using var host = new HeadlessHost();
            var seen = DiskWrites.Run("probe", () =>
            {
                try
                {
                    return Runtime.Current;
                }
                catch (InvalidOperationException)
                {
                    return null;
                }
            });
            Assert.Null(host.Run(Background.Run(() => seen)));
        }
    }

    [Fact]
    public void OneWaiterResumesBeforeTheNextIsTested()
    {
        using var host = new HeadlessHost();
        var isFree = true;
        List<string> events = [];
        Borrow("first").Forget();
        Borrow("second").Forget();
        host.Step(5);

        // Both conditions hold at frame 0 but are first tested at 1, where the first waiter
        // resumes and clears isFree before the second is tested. At 2 the second, whose wait is
        // older than the first's NextFrame, is tested before isFree is set again, so it borrows at
        // 3.
        Assert.Equal(["first asks at 0", "second asks at 0", "first borrows at 1", "second borrows at 3"], events);

        async Task Borrow(string name)
        {
            events.Add($"{name} asks at {host.Runtime.Clock.Frame}");
            await Wait.Until(() => isFree);
            isFree = false;
            events.Add($"{name} borrows at {host.Runtime.Clock.Frame}");
            await Wait.NextFrame();
            isFree = true;
        }
    }

    [Fact]
    public void BackgroundWorkResumesOnTheLoopInTheOrderItBegan()
    {
        using var host = new HeadlessHost();
        List<(int Delay, int Thread)> resumed = [];
        // The job begun first ends last, after 40 ms against 0, yet must resume first.
        host.Run(Wait.All(Work(40), Work(0)));

        Assert.Equal([(40, Environment.CurrentManagedThreadId), (0, Environment.CurrentManagedThreadId)], resumed);

        async Task Work(int delay)
        {
            await Background.Run(() => Task.Delay(delay));
            resumed.Add((delay, Environment.CurrentManagedThreadId));
        }
    }

    /// <summary>
    /// Outcomes that are quick to resume all come in one frame; once those of a frame have taken their share, the rest wait for
    /// the next, still in the order their work began. The headless host measures that share on its manual clock, so that a
    /// pause of the test process (a collection, a busy machine) cannot stand for a slow resume; a window, on the real one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(BackgroundJobs.DELIVERING_MILLISECONDS - 1, 2)]
    [InlineData(BackgroundJobs.DELIVERING_MILLISECONDS, 3)]
    public void OutcomesThatTakeLongToResumeAreSpreadOverFrames(double resumeMilliseconds, int frames)
    {
        using var host = new HeadlessHost();
        List<(int Work, long Frame)> resumed = [];
        host.Run(Wait.All(Work(0), Work(1), Work(2)));

        Assert.Equal([0, 1, 2], resumed.Select(entry => entry.Work));
        // Delivery stops for a frame once its share is used up. One millisecond below the share,
        // the first outcome leaves room for a second, and the third waits: two frames. At the full
        // share each outcome takes a frame alone: three.
        Assert.Equal(frames, resumed.Select(entry => entry.Frame).Distinct().Count());

        async Task Work(int index)
        {
            await Background.Run(() => { });
            resumed.Add((index, host.Runtime.Clock.Frame));
            host.Calendar.Advance(TimeSpan.FromMilliseconds(resumeMilliseconds));
        }
    }

    [Fact]
    public void FailuresAreLoggedAndCancellationsAreNot()
    {
        using var host = new HeadlessHost();
        using var source = new CancellationTokenSource();
        var loud = Wait.Seconds(9, source.Token);
        var quiet = Wait.Seconds(9, source.Token).WasCancelled();
        Wait.Seconds(9, source.Token).Forget();
        source.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => host.Run(loud));
        Assert.True(host.Run(quiet));
        Assert.Empty(host.TakeExceptions());

        // The Until never ends, so this returns only because All fails at its first failure, at
        // frame 1.
        var all = Wait.All(Wait.Until(() => false), FailAfter(1), FailAfter(4));
        Assert.Throws<InvalidDataException>(() => host.Run(all));
        FailAfter(1).Forget();
        host.Step(5);
        // The "1" is the forgotten task's, since the one inside All reached its awaiter. The "4"
        // came after All had failed, when no awaiter was left to receive it, so it is logged.
        Assert.Equal(["1", "4"], host.TakeExceptions().Select(exception => exception.Message));

        static async Task FailAfter(int frames)
        {
            await Wait.Frames(frames);
            throw new InvalidDataException($"{frames}");
        }
    }

    [Fact]
    public void RoutinesEndWithTheirSceneAndTasksDoNot()
    {
        using var host = new HeadlessHost();
        var owner = SceneObject.Spawn("Owner").Add(new Idle());
        var hasRoutineResumed = false;
        owner.StartRoutine(async cancellation =>
        {
            await Wait.Frames(2, cancellation);
            hasRoutineResumed = true;
        });
        var task = Wait.Frames(2);
        host.Runtime.Scenes.Register("Next", () => []);
        host.Runtime.Scenes.Load("Next");
        // One frame more than both waits need, so a routine still alive would have set its flag.
        host.Step(3);

        Assert.Equal((false, true), (hasRoutineResumed, task.IsCompletedSuccessfully));
    }

    private sealed class Idle : Component;
}
