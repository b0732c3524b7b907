/*
 * Defines a log message with its level and optional exception, and strips its colour, bold and
 * italic tags for plain output.
 */
using System.Text.RegularExpressions;

namespace Orvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed partial record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public string PlainMessage => StyleTag().Replace(Message, "");

    [GeneratedRegex("</?(?:color(?:=[^<>]*)?|b|i)>")]
    private static partial Regex StyleTag();
}
