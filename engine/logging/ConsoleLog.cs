/*
 * Prints each log entry, with a prefix for warnings and errors. On a terminal, Colored turns the
 * colour tags into escape sequences through Escape; elsewhere PlainMessage strips the tags.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>A log sink that shows colour tags as colours on a terminal, and drops them anywhere else.</summary>
public sealed partial class ConsoleLog(TextWriter output, bool isTerminal)
{
    private const string DEFAULT_COLOR = "\e[39m";

    public void Write(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        output.WriteLine(prefix + (isTerminal ? Colored(entry) : entry.PlainMessage));
    }

    /// <summary>
    /// Colour tags are replaced first because PlainMessage would strip them; the final reset keeps
    /// an unclosed colour from running into later lines.
    /// </summary>
    private static string Colored(LogEntry entry) =>
        (entry with { Message = ColorTag().Replace(entry.Message, Escape) }).PlainMessage + DEFAULT_COLOR;

    private static string Escape(Match tag)
    {
        if (!Color.TryParse(tag.Groups[1].Value, out var color))
            return DEFAULT_COLOR;
        var bytes = color.ToSkia();
        return string.Create(CultureInfo.InvariantCulture, $"\e[38;2;{bytes.Red};{bytes.Green};{bytes.Blue}m");
    }

    [GeneratedRegex("<color=([^<>]*)>|</color>")]
    private static partial Regex ColorTag();
}
