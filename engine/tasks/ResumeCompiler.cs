using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Tasks;

/// <summary>
/// The first resume of each async method compiles the runtime's box around its state machine: the box is the runtime's
/// generic code over a type of ours, which the ahead-of-time images cannot hold. Compiling it ahead, off the main loop, takes
/// that out of the frame that first resumes the method. Where the runtime's box is not found as expected, nothing is
/// compiled, and the first resume compiles it as before.
/// </summary>
internal static class ResumeCompiler
{
    private const BindingFlags EVERY_METHOD =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The box of a method returning Task or Task of T, by the runtime's own name for it.</summary>
    private static readonly Type? Box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>What a method returning a plain Task completes with, inside the runtime.</summary>
    private static readonly Type? NoResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    /// <summary>
    /// The async methods that the types declare, their local functions and lambdas included, but generic ones. Tells how many
    /// were compiled.
    /// </summary>
    public static int Compile(params Type[] declaring)
    {
        var compiled = 0;
        foreach (var type in declaring.SelectMany(type => (Type[])[type, .. type.GetNestedTypes(BindingFlags.NonPublic)]))
        {
            foreach (var method in type.GetMethods(EVERY_METHOD))
            {
                if (method.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType is { } machine && CompileBox(machine))
                    compiled++;
            }
        }
        return compiled;
    }

    private static bool CompileBox(Type machine)
    {
        if (Box == null || NoResult == null || machine.ContainsGenericParameters || !machine.IsValueType)
            return false;
        var builder = machine.GetField("<>t__builder")?.FieldType;
        var result = builder == typeof(AsyncTaskMethodBuilder) ? NoResult
            : builder is { IsGenericType: true } generic && generic.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                ? generic.GetGenericArguments()[0]
                : null;
        if (result == null)
            return false;
        var box = Box.MakeGenericType(result, machine);
        RuntimeHelpers.RunClassConstructor(box.TypeHandle);
        RuntimeTypeHandle[] instantiation = [result.TypeHandle, machine.TypeHandle];
        foreach (var method in box.GetMethods(EVERY_METHOD))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        return true;
    }
}
