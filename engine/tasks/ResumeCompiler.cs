using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Tasks;

/// <summary>
/// The first call and the first resume of each async method compile the runtime's code around its state machine: the box
/// that holds it once it waits, and the builder's start and waits, each generic over a type of ours, which the ahead-of-time
/// images cannot hold. Compiling them ahead, off the main loop, takes that out of the frame that first runs the method. Where
/// the runtime's types are not found as expected, nothing is compiled, and the first resume compiles it as before. So are a
/// background job's start and delivery for each value type that a method awaits, by a job of each kind run on jobs apart
/// from any game's: none of the game's code runs.
/// </summary>
internal static class ResumeCompiler
{
    private const BindingFlags EVERY_METHOD =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The fields in which a state machine keeps what it awaits, by the compiler's own name for them.</summary>
    private const string AWAITER_FIELD = "<>u__";

    /// <summary>The box of every async method but the pooled ones, by the runtime's own name for it.</summary>
    private static readonly Type? Box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>So that the game's own work off the main loop always finds a processor.</summary>
    private static readonly int AQuarterOfTheProcessors = Math.Max(1, Environment.ProcessorCount / 4);

    /// <summary>
    /// What of the box a wait and a resume on the main loop run, by the runtime's own names: each method compiled costs memory
    /// for the rest of the run, and the others serve debuggers, or resumes on the pool's threads, which hold up no frame.
    /// </summary>
    private static readonly HashSet<string> ResumedThrough =
        ["MoveNext", "ExecutionContextCallback", "get_MoveNextAction", "get_Context", "ClearStateUponCompletion"];

    /// <summary>The outcomes whose jobs are compiled: many methods await the same.</summary>
    private static readonly ConcurrentDictionary<Type, byte> JobsPrepared = new();

    /// <summary>What a method returning a plain Task completes with, inside the runtime.</summary>
    private static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>Where every builder's start ends up.</summary>
    private static readonly Type? Core = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");

    /// <summary>
    /// The async methods that the types declare, their local functions and lambdas included; generic ones for reference types.
    /// Tells how many were compiled.
    /// </summary>
    public static int Compile(CancellationToken stopping, params Type[] declaring) => CompileAll(
        AQuarterOfTheProcessors,
        stopping,
        declaring.SelectMany(type => (Type[])[type, .. type.GetNestedTypes(BindingFlags.NonPublic)])
            .SelectMany(type => type.GetMethods(EVERY_METHOD))
            .Select(method => method.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType)
            .OfType<Type>());

    /// <summary>
    /// Every async method of the assemblies; generic ones for reference types, one by one. Tells how many were compiled.
    /// </summary>
    public static int CompileEvery(IEnumerable<Assembly> assemblies, CancellationToken stopping) => CompileAll(
        1,
        stopping,
        assemblies.SelectMany(LoadableTypes)
            .Where(static type => type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type)));

    /// <param name="workers">
    /// Each method takes a fraction of a millisecond to compile, a state machine's a few, and the logos' first frames resume
    /// theirs some tens of milliseconds after the first: several workers compile them side by side, the runtime taking each
    /// method's lock apart. Each holds memory of its own while it compiles.
    /// </param>
    /// <param name="stopping">Ends the compiling after the machines under way, at the quit.</param>
    private static int CompileAll(int workers, CancellationToken stopping, IEnumerable<Type> machines)
    {
        var compiled = 0;
        Parallel.ForEach(machines.Distinct(), new ParallelOptions { MaxDegreeOfParallelism = workers }, (machine, loop) =>
        {
            if (stopping.IsCancellationRequested)
                loop.Stop();
            else if (CompileMachine(machine))
                Interlocked.Increment(ref compiled);
        });
        return compiled;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool CompileMachine(Type machine)
    {
        if (Box == null || NoResult == null || !machine.IsValueType)
            return false;
        if (machine.IsGenericTypeDefinition)
        {
            // A generic method's or type's: what it runs over reference types is one code, compiled over any of them.
            if (OverReferences(machine) is not { } shared)
                return false;
            machine = shared;
        }
        var builder = machine.GetField("<>t__builder")?.FieldType;
        if (builder == null || ResultOf(builder) is not { } result)
            return false;
        var box = Box.MakeGenericType(result, machine);
        RuntimeHelpers.RunClassConstructor(box.TypeHandle);
        foreach (var method in box.GetMethods(EVERY_METHOD).Where(static method => ResumedThrough.Contains(method.Name)))
            Prepare(method);
        foreach (var constructor in box.GetConstructors(EVERY_METHOD))
            Prepare(constructor);

        var awaiters = machine.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(static field => field.Name.StartsWith(AWAITER_FIELD, StringComparison.Ordinal))
            .Select(static field => field.FieldType)
            .Distinct()
            .ToArray();
        foreach (var outcome in awaiters.Select(AwaitedOutcome).OfType<Type>().Where(static outcome => outcome.IsValueType))
            PrepareJobs(outcome);
        Type[] entries = [builder, typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result), .. Core is { } core ? [core] : (Type[])[]];
        foreach (var method in entries.Distinct().SelectMany(type => type.GetMethods(EVERY_METHOD)))
        {
            if (!method.IsGenericMethodDefinition)
                continue;
            var (arity, awaits) = (method.GetGenericArguments().Length, method.Name.Contains("Await", StringComparison.Ordinal));
            if (arity == 1 && !awaits)
                PrepareOver(method, machine);
            // The compiler has an awaiter that can leave the context behind waited on unsafely, any other safely.
            var unsafely = method.Name.StartsWith("AwaitUnsafe", StringComparison.Ordinal);
            var waitedOn = awaiters.Where(awaiter => unsafely == typeof(ICriticalNotifyCompletion).IsAssignableFrom(awaiter));
            foreach (var awaiter in awaits ? waitedOn : [])
            {
                if (arity == 1)
                    PrepareOver(method, awaiter);
                else if (arity == 2)
                    PrepareOver(method, awaiter, machine);
            }
        }
        return true;
    }

    /// <summary>What a wait on a task hands back, if it is one.</summary>
    private static Type? AwaitedOutcome(Type awaiter) =>
        awaiter is { IsGenericType: true } generic
        && (generic.GetGenericTypeDefinition() == typeof(TaskAwaiter<>)
            || generic.GetGenericTypeDefinition() == typeof(ConfiguredTaskAwaitable<>.ConfiguredTaskAwaiter))
            ? generic.GetGenericArguments()[0]
            : null;

    /// <summary>
    /// A background job's start and delivery, on the main loop, run code generic over its outcome, which for a value type no
    /// image holds. Started and delivered here, it is compiled here.
    /// </summary>
    private static void PrepareJobs(Type outcome)
    {
        if (!JobsPrepared.TryAdd(outcome, 0))
            return;
        foreach (var run in typeof(Background).GetMethods().Where(static method => method.IsGenericMethodDefinition))
            PrepareOver(run, outcome);
        BackgroundJobs.Rehearse(outcome);
    }

    private static Type? OverReferences(Type definition)
    {
        try
        {
            return definition.MakeGenericType([.. definition.GetGenericArguments().Select(static _ => typeof(object))]);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Every builder but the pooled ones keeps its method's state machine in the same box, by what it completes with.</summary>
    private static Type? ResultOf(Type builder)
    {
        if (builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder)
            || builder == typeof(AsyncValueTaskMethodBuilder))
            return NoResult;
        return builder is { IsGenericType: true } generic
            && (generic.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                || generic.GetGenericTypeDefinition() == typeof(AsyncValueTaskMethodBuilder<>))
            ? generic.GetGenericArguments()[0]
            : null;
    }

    /// <summary>A generic method over the arguments, where they meet its constraints.</summary>
    private static void PrepareOver(MethodInfo definition, params Type[] arguments)
    {
        MethodInfo method;
        try
        {
            method = definition.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            return;
        }
        Prepare(method);
    }

    /// <summary>
    /// Code over value types alone is the method's own, and is compiled from its handle; where it is shared with other
    /// instantiations, the handle needs the types it is compiled for. Given them when it needs none, the runtime leaves some
    /// methods uncompiled. So it does a method that implements an interface, until something has asked for its address.
    /// </summary>
    private static void Prepare(MethodBase method)
    {
        try
        {
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return;
        }
        catch (ArgumentException)
        {
        }
        RuntimeTypeHandle[] instantiation =
        [
            .. method.DeclaringType?.GetGenericArguments().Select(static type => type.TypeHandle) ?? [],
            .. method.IsGenericMethod ? method.GetGenericArguments().Select(static type => type.TypeHandle) : [],
        ];
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (ArgumentException)
        {
        }
    }
}
