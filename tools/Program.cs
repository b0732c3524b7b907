/*
 * Picks a command from the shape of the argument list and returns its result as the process's exit
 * code. Arguments that fit no pattern, or a window size that does not parse, end in the usage text
 * and code 2. Some commands start this same program again under the child names matched further
 * down, which the usage text leaves out.
 */
using System.Globalization;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Bench;
using Orvane.Tavrenic.Tools.Robustness;

// Options are matched by position: monkey with --seed before --actions falls through to the usage
// text.
return args switch
{
    ["screens", var folder] => ScreensCommand.Run(folder, null, Console.Out),
    ["screens", var folder, var area, .. var sizes] when Sizes(sizes) is { } extra =>
        ScreensCommand.Run(folder, area == "all" ? null : area, Console.Out, extra),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out, Console.Error),
    ["bench", .. var names] => BenchCommand.Run(names, Console.Out),
    ["monkey", "--actions", var actions, "--seed", var seed] => MonkeyCommand.Run(Number(actions), Number(seed), Console.Out),
    ["kills", "--count", var count] => Report(KillsCommand.Run(Number(count), seed: 1, Console.Out), seed: 1),
    ["kills", "--count", var count, "--seed", var seed] =>
        Report(KillsCommand.Run(Number(count), Number(seed), Console.Out), Number(seed)),

    // Programs that the commands above run in processes of their own.
    [BenchCommand.PART_COMMAND, .. var names] => BenchCommand.RunPart(names, Console.Out),
    [EmptyWindow.COMMAND, var size] => EmptyWindow.Run(size, isOpenGlWanted: true),
    [EmptyWindow.COMMAND, var size, EmptyWindow.AS_THE_GAME] => EmptyWindow.Run(size, isOpenGlWanted: false),
    [EmptyWindow.COMMAND, var size, EmptyWindow.STAYS] => EmptyWindow.Run(size, isOpenGlWanted: true, stays: true),
    [EmptyWindow.COMMAND, var size, EmptyWindow.STAYS_AS_THE_GAME] => EmptyWindow.Run(size, isOpenGlWanted: false, stays: true),
    [SessionWindow.COMMAND, .. var arguments] => SessionWindow.Run(arguments),
    [KillsCommand.CHILD_COMMAND, var folder, var from] => KillsCommand.SaveInLoop(folder, Number(from), Console.Out),
    _ => Usage(),
};

// No sign, space or separator is accepted: "-1" throws a FormatException instead of reaching the
// usage text.
static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

static int Report(KillFigures figures, int seed)
{
    // The seed is printed even when it was the default, so that the run can be asked for again
    // with --seed.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kills seed {seed}: {figures}"));
    foreach (var file in figures.Torn.Concat(figures.SetAside))
        Console.WriteLine(file);
    // A single torn or set-aside file is enough for exit code 1.
    return figures.Torn.Count == 0 && figures.SetAside.Count == 0 ? 0 : 1;
}

static int Usage()
{
    Console.Error.WriteLine("Usage: tools screens DIR [AREA|all [WIDTHxHEIGHT...]] | typeset TEXTS.json DIR | bench [NAME...]"
        + " | monkey --actions N --seed N | kills --count N [--seed N]");
    return 2;
}

// Null makes the caller's pattern fail, whereas no texts give an empty array, which passes:
// "screens DIR all" is valid.
static (int Width, int Height)[]? Sizes(string[] texts)
{
    var sizes = new (int, int)[texts.Length];
    for (var i = 0; i < texts.Length; i++)
    {
        // "540x960" gives (540, 960); "540", "0x960" and "540x960x2" are refused, and one refusal
        // rejects the whole list.
        if (texts[i].Split('x') is not [var width, var height]
            || !int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w == 0 || h == 0)
            return null;
        sizes[i] = (w, h);
    }

    return sizes;
}
