/*
 * Asks a process to end through the C library's kill.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Tavrenic.Tools.Harness;

internal static class Signals
{
    private const int SIGTERM = 15;

    public static void Terminate(Process process)
    {
        // The id of an ended process may be reused.
        if (!process.HasExited)
            _ = Send(process.Id, SIGTERM);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Send(int processId, int signal);
}
