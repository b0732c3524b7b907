using System.Security;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Orvane.Engine.Net;

namespace Orvane.Tavrenic.Data;

/// <summary>Tells what a disk, a server or a configuration file can cause from a fault of the game.</summary>
public static class DataFailure
{
    public static bool IsDataFailure(this Exception exception) => exception.IsFileFailure()
        || exception is JsonException or InvalidDataException or FormatException or HttpRequestFailedException
            or SecurityException or CryptographicException or TimeoutException;

    /// <summary>Runs the work and tells whether it succeeded. A failure is reported; only a cancellation is passed on.</summary>
    public static async Task<bool> Tolerate(Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Report(exception);
            return false;
        }
    }

    /// <summary>Logs a failure of the data as an error, and anything else as an exception.</summary>
    public static void Report(Exception exception)
    {
        if (exception.IsDataFailure())
            Log.Error($"{exception.GetType().Name}: {exception.Message}");
        else
            Log.Exception(exception);
    }

    /// <summary>Lets work on the disk or the server run on unawaited, and reports its failure.</summary>
    public static void ForgetReporting(this Task task) => _ = ReportFailure(task);

    // Not async void: a test runner's context waits for those, and one whose game has stopped running frames never ends.
    private static async Task ReportFailure(Task task)
    {
        try
        {
            await task.WasCancelled();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
