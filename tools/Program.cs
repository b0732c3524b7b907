using Orvane.Tavrenic.Tools;

return args switch
{
    ["typeset", var texts, var folder] => TypesetCommand.Run(texts, folder, Console.Out),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("Usage: tools typeset TEXTS.json DIR");
    return 2;
}
