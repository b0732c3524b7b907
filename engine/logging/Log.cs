namespace Orvane.Engine;

/// <summary>Writes to the current game's log, from any thread. Messages may hold colour tags.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>
    /// For failures that nothing anticipated: a journey fails on one. An expected failure is an <see cref="Error"/>.
    /// </summary>
    public static void Exception(Exception exception) => Write(new LogEntry(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Runs somebody else's callback; if it throws, the exception is logged and the caller goes on.</summary>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry) => Runtime.CurrentOrNull?.Logger.Write(entry);
}
