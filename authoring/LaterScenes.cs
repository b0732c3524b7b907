using System.Reflection;
using System.Runtime.CompilerServices;
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Authoring;

/// <summary>
/// Readies, on a thread of its own, what the first building and starting of the menu and of a game would otherwise pay for
/// in the frames that bring them: loading the types of their screens and components and binding their methods' code, and
/// the first reading of a course unit. All of it belongs to the process, not to a game: it touches no runtime, no scene
/// and no file of the data folder, so that one run of it serves every game of the process.
/// </summary>
internal static class LaterScenes
{
    private static readonly TaskCompletionSource Done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static readonly Lazy<Thread> Readying = new(() =>
    {
        var thread = new Thread(Ready) { Name = "Scene warm-up", IsBackground = true };
        thread.Start();
        return thread;
    });

    /// <summary>Over once everything is readied, from whichever call started it.</summary>
    public static Task Readiness => Done.Task;

    /// <summary>
    /// Only the first call starts anything. Not before the logos are over: the main loop loads types of its own while they
    /// show, and the two would hold each other up in the locks that they share.
    /// </summary>
    public static void StartReadying() => _ = Readying.Value;

    private static void Ready()
    {
        try
        {
            ReadyAll();
        }
        catch (Exception)
        {
            // An exception would end the process from this thread. Whatever failed here, a damaged packaged unit say, fails
            // again where the game itself reads it, and is reported there.
        }
        finally
        {
            Done.SetResult();
        }
    }

    private static void ReadyAll()
    {
        // The menu checks the packaged tutorial's unit as it starts, which is the process's first reading of a unit.
        _ = JsonTools.Deserialize<PortalUeFullData>(PackagedFiles.BesideExecutable().ReadText(TutorialUnit.JSON));
        // The screens' trees and their components: the engine's and the modules' code has mostly run by then, in the boot.
        foreach (var assembly in new[] { typeof(LaterScenes).Assembly, typeof(MenuInitializer).Assembly })
        {
            foreach (var type in assembly.GetTypes())
                Prepare(type);
        }
    }

    private static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        const BindingFlags EVERY = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(EVERY).Cast<MethodBase>().Concat(type.GetConstructors(EVERY)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception)
            {
                // A method that cannot be readied ahead is simply compiled when first called, as it would have been.
            }
        }
    }
}
