using System.Globalization;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Robustness;

return args switch
{
    ["screens", var folder, .. { Length: <= 1 } area] => ScreensCommand.Run(folder, area.FirstOrDefault(), Console.Out),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    ["monkey", "--actions", var actions, "--seed", var seed] => MonkeyCommand.Run(Number(actions), Number(seed), Console.Out),
    _ => Usage(),
};

static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

static int Usage()
{
    Console.Error.WriteLine("Usage: tools screens DIR [AREA] | typeset TEXTS.json DIR | monkey --actions N --seed N");
    return 2;
}
