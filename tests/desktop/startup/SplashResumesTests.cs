using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Orvane.Tavrenic.Desktop;
using Orvane.XAPI;

namespace Orvane.Tests.Desktop;

public sealed class SplashResumesTests
{
    /// <summary>
    /// The warm-up finds the runtime's box around a state machine by name, and gives up quietly where it is not found: after a
    /// change of runtime, or of a type named there that no longer awaits, the first resumes would be compiled in the logos'
    /// frames again, and only a timing in a real window would tell.
    /// </summary>
    [Fact]
    public void Every_type_named_for_the_start_has_the_first_resumes_of_its_methods_compiled_ahead()
    {
        var alone = Warmup.Resumes(CancellationToken.None);

        Assert.True(alone > 0);
        Assert.All(
            [.. DesktopHost.FirstResumes, .. DesktopHost.SplashResumes], type => Assert.True(Warmup.Resumes(CancellationToken.None, type) > alone, type.Name));
    }

    /// <summary>
    /// What the warm-up leaves out shows as code compiled on the thread that first calls the method and resumes it: its box,
    /// the builder's start, and its wait on each kind of thing it awaits. A generic method is compiled once for every reference
    /// type.
    /// </summary>
    [Theory]
    [InlineData(nameof(Awaiting.Sum))]
    [InlineData(nameof(Awaiting.Count))]
    public async Task An_async_method_compiled_ahead_compiles_nothing_when_it_first_runs_and_resumes(string name)
    {
        // What the test itself runs is compiled before it counts: the method's own code, which the tests' image lacks, and the
        // completions.
        var method = typeof(Awaiting).GetMethod(name)!;
        method = method.IsGenericMethodDefinition ? method.MakeGenericMethod(typeof(string)) : method;
        var machine = method.GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType;
        machine = machine.IsGenericTypeDefinition ? machine.MakeGenericType(typeof(string)) : machine;
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. method.GetGenericArguments().Select(type => type.TypeHandle)]);
        RuntimeHelpers.PrepareMethod(
            machine.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic)!.MethodHandle,
            [.. machine.GetGenericArguments().Select(type => type.TypeHandle)]);
        new TaskCompletionSource<int>().SetResult(0);
        new TaskCompletionSource<string>().SetResult("");
        Warmup.Resumes(CancellationToken.None, typeof(Awaiting));
        var (first, second) = (new TaskCompletionSource<int>(), new TaskCompletionSource<string>());

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var summing = (Task<int>)method.Invoke(null, [first.Task, second.Task])!;
        first.SetResult(2);
        second.SetResult("ab");
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(4, await summing);
        Assert.Equal(0, compiled);
    }

    /// <summary>
    /// The warm-up runs beside the frames, off the main loop: it may compile the runtime's code around our methods, but never
    /// run ours, not even a type's initializer, which would then run on its thread rather than the main loop's.
    /// </summary>
    [Fact]
    public void The_warm_up_runs_none_of_the_code_it_compiles_for()
    {
        Warmup.Resumes(CancellationToken.None, typeof(Initialized));

        Assert.False(Outside.HasRun[0]);
    }

    /// <summary>Once stopped, it compiles nothing more.</summary>
    [Fact]
    public void A_stopped_warm_up_compiles_nothing()
    {
        using var stopped = new CancellationTokenSource();
        stopped.Cancel();

        Assert.Equal(0, Warmup.Resumes(stopped.Token, typeof(Awaiting)));
    }

    /// <summary>
    /// The quit mostly comes while it runs: it then ends after the state machine under way, which is all that the quit waits
    /// for. Here the stop lands between the first library's machines and the second's.
    /// </summary>
    [Fact]
    public void A_stop_that_lands_while_the_warm_up_runs_ends_it_after_the_machine_under_way()
    {
        var (first, second) = (typeof(Warmup).Assembly, typeof(StatementManager).Assembly);
        var ofTheFirst = Warmup.EveryResume([first], CancellationToken.None);
        using var stop = new CancellationTokenSource();

        var compiled = Warmup.EveryResume(StoppingBetween(first, stop, second), stop.Token);

        Assert.InRange(compiled, 1, ofTheFirst);
        Assert.True(Warmup.EveryResume([second], CancellationToken.None) > 0);
    }

    private static IEnumerable<Assembly> StoppingBetween(Assembly first, CancellationTokenSource stop, Assembly second)
    {
        yield return first;
        stop.Cancel();
        yield return second;
    }

    private static class Initialized
    {
        private static readonly int Value = Mark();

        public static async Task<int> Read(Task first)
        {
            await first;
            return Value;
        }

        private static int Mark()
        {
            Outside.HasRun[0] = true;
            return 1;
        }
    }

    /// <summary>Kept outside the type, which reading would initialize.</summary>
    private static class Outside
    {
        public static readonly bool[] HasRun = [false];
    }

    private static class Awaiting
    {
        public static async Task<int> Sum(Task<int> first, Task<string> second)
        {
            var value = await first;
            return value + (await second).Length;
        }

        public static async Task<int> Count<T>(Task<int> first, Task<T> second)
            where T : class
        {
            var value = await first;
            return value + ((await second)?.ToString()?.Length ?? 0);
        }
    }
}
