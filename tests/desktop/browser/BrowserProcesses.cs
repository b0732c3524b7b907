using System.Diagnostics;

namespace Orvane.Tests.Desktop;

internal static class BrowserProcesses
{
    /// <summary>The processes that run on the browser profile of that data folder, and no others.</summary>
    public static List<Process> Of(DataFolders folders) =>
        [.. Process.GetProcesses()
            .Where(process => CommandLine(process).Contains($"={folders.Root}/browser", StringComparison.Ordinal))];

    private static string CommandLine(Process process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process.Id}/cmdline");
        }
        catch (IOException)
        {
            return "";
        }
    }
}
