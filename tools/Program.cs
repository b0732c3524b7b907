using System.Globalization;
using Orvane.Tavrenic.Tools;

return args switch
{
    ["screens", var folder] => ScreensCommand.Run(folder, null, Console.Out),
    ["screens", var folder, var area, .. var sizes] when Sizes(sizes) is { } extra =>
        ScreensCommand.Run(folder, area == "all" ? null : area, Console.Out, extra),
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: tools screens DIR [AREA|all [WIDTHxHEIGHT...]] | typeset TEXTS.json DIR");
    return 2;
}

static (int Width, int Height)[]? Sizes(string[] texts)
{
    var sizes = new (int, int)[texts.Length];
    for (var i = 0; i < texts.Length; i++)
    {
        if (texts[i].Split('x') is not [var width, var height]
            || !int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w == 0 || h == 0)
            return null;
        sizes[i] = (w, h);
    }

    return sizes;
}
