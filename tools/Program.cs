using Orvane.Tavrenic.Tools;

return args switch
{
    ["screens", var folder, .. { Length: <= 1 } area] => ScreensCommand.Run(folder, area.FirstOrDefault(), Console.Out),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: tools screens DIR [AREA] | typeset TEXTS.json DIR");
    return 2;
}
