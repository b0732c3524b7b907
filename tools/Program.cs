using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Bench;

return args switch
{
    ["screens", var folder, .. { Length: <= 1 } area] => ScreensCommand.Run(folder, area.FirstOrDefault(), Console.Out),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    ["bench", .. { Length: <= 1 } name] => BenchCommand.Run(name.FirstOrDefault(), Console.Out),

    // What the benchmark times the game against, in a process of its own.
    [EmptyWindow.COMMAND, var size] => EmptyWindow.Run(size),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: tools screens DIR [AREA] | typeset TEXTS.json DIR | bench [NAME]");
    return 2;
}
