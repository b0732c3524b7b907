using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Orvane.Tavrenic.Desktop;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>A run of the real executable, and what it prints. Disposing kills it if it is still there.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="display">Null for a machine without one.</param>
    /// <param name="program">Another program built on <see cref="DesktopHost"/>, in place of the game.</param>
    /// <param name="executable">A published game's own launcher, in place of the game of this build run by dotnet.</param>
    public GameProcess(
        VirtualDisplay? display,
        IEnumerable<string> arguments,
        Assembly? program = null,
        IReadOnlyDictionary<string, string>? environment = null,
        string? executable = null)
    {
        var start = new ProcessStartInfo(
            executable ?? "dotnet", executable != null ? arguments : [(program ?? typeof(DesktopHost).Assembly).Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LC_ALL"] = "C.UTF-8",
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        Process = new Process { StartInfo = start };
        Process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        Process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines of the log, so far.</summary>
    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    public bool HasLogged(string fragment) => _output.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void WaitForLog(string fragment) => WaitUntil(() => HasLogged(fragment), $"the log line \"{fragment}\"");

    public void WaitUntil(Func<bool> condition, string description)
    {
        var cameTrue = false;
        RealTime.TryWaitUntil(() => (cameTrue = condition()) || Process.HasExited);
        if (cameTrue)
            return;
        if (Process.HasExited)
            Process.WaitForExit();
        if (!condition())
            throw new InvalidOperationException(
                $"Gave up waiting for {description}.\n{string.Join('\n', _output.Concat(_errors))}");
    }

    /// <summary>Gives the exit code, once all the output is in.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => Process.HasExited, "the process to end");
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Sends SIGTERM and gives the exit code.</summary>
    public int Terminate()
    {
        Signals.Terminate(Process);
        return WaitForExit();
    }

    /// <summary>Sends SIGKILL, to this process alone.</summary>
    public void Kill()
    {
        Process.Kill();
        Process.WaitForExit(RealTime.Patience);
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}
