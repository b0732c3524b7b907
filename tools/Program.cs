using System.Globalization;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Bench;
using Orvane.Tavrenic.Tools.Robustness;

return args switch
{
    ["screens", var folder, .. { Length: <= 1 } area] => ScreensCommand.Run(folder, area.FirstOrDefault(), Console.Out),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    ["bench", .. { Length: <= 1 } name] => BenchCommand.Run(name.FirstOrDefault(), Console.Out),
    ["monkey", "--actions", var actions, "--seed", var seed] => MonkeyCommand.Run(Number(actions), Number(seed), Console.Out),
    ["kills", "--count", var count] => Report(KillsCommand.Run(Number(count), seed: 1, Console.Out)),

    // Programs that the commands above run in processes of their own.
    [EmptyWindow.COMMAND, var size] => EmptyWindow.Run(size),
    [KillsCommand.CHILD_COMMAND, var folder, var from] => KillsCommand.SaveInLoop(folder, Number(from), Console.Out),
    _ => Usage(),
};

static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

static int Report(KillFigures figures)
{
    Console.WriteLine($"kills: {figures}");
    foreach (var file in figures.Torn)
        Console.WriteLine(file);
    return figures.Torn.Count == 0 ? 0 : 1;
}

static int Usage()
{
    Console.Error.WriteLine(
        "Usage: tools screens DIR [AREA] | typeset TEXTS.json DIR | bench [NAME] | monkey --actions N --seed N | kills --count N");
    return 2;
}
