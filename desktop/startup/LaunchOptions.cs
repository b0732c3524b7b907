/*
 * Turns the command line into a record of launch options, or throws a LaunchException whose reason
 * is BadOption. Parse refuses repeated options, then ParseEach works through the arguments
 * recursively, one option at a time. An option not given stays null, or false for help.
 */
using System.Globalization;

namespace Orvane.Tavrenic.Desktop.Startup;

internal sealed record LaunchOptions
{
    public const string USAGE = "usage: play [--data DIR] [--config FILE] [--settings FILE] [--size WxH]";

    private const int SMALLEST_SIDE = 100;
    private const int LARGEST_SIDE = 8192;

    public string? DataFolder { get; private init; }
    public string? ConfigFile { get; private init; }
    public string? SettingsFile { get; private init; }
    public (int Width, int Height)? Size { get; private init; }
    public bool WantsHelp { get; private init; }

    /// <summary>
    /// Without this check the leftmost of two equal options would silently win, since ParseEach
    /// sets it last.
    /// </summary>
    public static LaunchOptions Parse(string[] arguments) =>
        arguments.Where(argument => argument.StartsWith("--", StringComparison.Ordinal))
            .GroupBy(option => option).FirstOrDefault(same => same.Count() > 1) is { } repeated
            ? throw Refusal($"{repeated.Key} is given twice")
            : ParseEach(arguments);

    /// <summary>
    /// The rest is parsed before this option's value is set, so "--size big --bogus" complains of
    /// --bogus. Help ends the recursion: what follows it is not parsed.
    /// </summary>
    private static LaunchOptions ParseEach(string[] arguments) => arguments switch
    {
        [] => new LaunchOptions(),
        ["--help" or "-h", ..] => new LaunchOptions { WantsHelp = true },
        ["--data", { Length: > 0 } folder, .. var rest] => ParseEach(rest) with { DataFolder = folder },
        ["--config", { Length: > 0 } file, .. var rest] => ParseEach(rest) with { ConfigFile = file },
        ["--settings", { Length: > 0 } file, .. var rest] => ParseEach(rest) with { SettingsFile = file },
        ["--size", var size, .. var rest] => ParseEach(rest) with { Size = ParseSize(size) },
        [("--data" or "--config" or "--settings" or "--size") and var option, ..] => throw Refusal($"{option} needs a value"),
        [var option, ..] => throw Refusal($"unknown option \"{option}\""),
    };

    /// <summary>
    /// "540x960" gives (540, 960); "540" and "540x960x2" do not split into two parts and are
    /// refused.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x') is [var width, var height] && Side(width) is { } across && Side(height) is { } down
            ? (across, down)
            : throw Refusal($"\"{text}\" is not a size such as 540x960, with sides from {SMALLEST_SIDE} to {LARGEST_SIDE}");

    /// <summary>
    /// Null also when the number overflows an int. Both bounds are allowed: 100 passes, 99 does
    /// not.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SMALLEST_SIDE and <= LARGEST_SIDE
            ? side : null;

    private static LaunchException Refusal(string complaint) => new(LaunchFailure.BadOption, $"{complaint} ({USAGE})");
}
