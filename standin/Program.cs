using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Orvane.Tavrenic.StandIn;

internal static class Program
{
    private const string USAGE = "usage: standin [--port N] [--content DIR] [--state DIR] [--log FILE]";

    private static async Task<int> Main(string[] arguments)
    {
        if (Parse(arguments) is not { } options)
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }

        // Without this option, Main could resume, and dispose of the server, inside the signal
        // handler's own call.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            await using var server = await StandInServer.StartAsync(options);
            Console.WriteLine($"Serving {options.ContentFolder} on {server.Origin}");
            await stopped.Task;
            return 0;
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot start: {error.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Prevents the default end of the process, which would skip the server's disposal.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }

    /// <summary>
    /// Reads arguments in pairs, the last of a repeated option winning. One bad pair gives null,
    /// which no later pair can undo: in "--port 8080 --log", the lone "--log" matches nothing. No
    /// arguments leave the defaults.
    /// </summary>
    private static StandInOptions? Parse(string[] arguments) =>
        arguments.Chunk(2).Aggregate((StandInOptions?)new StandInOptions(), (options, pair) => (options, pair) switch
        {
            ({ } o, ["--port", var text]) when IsPort(text, out var port) => o with { Port = port },
            ({ } o, ["--content", var folder]) when Directory.Exists(folder) => o with { ContentFolder = folder },
            ({ } o, ["--state", var folder]) => o with { StateFolder = folder },
            ({ } o, ["--log", var file]) => o with { LogFile = file },
            _ => null,
        });

    /// <summary>
    /// Digits only, so "-1" and "+80" fail; 0 and 65535 pass, 65536 does not.
    /// </summary>
    private static bool IsPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= IPEndPoint.MaxPort;
}
