namespace Orvane.Engine.Text;

/// <summary>Styled runs and links. Character indices everywhere in this namespace count in <see cref="Plain"/>.</summary>
public sealed class RichText(IReadOnlyList<TextRun> runs, IReadOnlyList<TextLink>? links = null)
{
    public IReadOnlyList<TextRun> Runs { get; } = runs;

    public IReadOnlyList<TextLink> Links { get; } = links ?? [];

    /// <summary>The text without its tags, in the case it was written in.</summary>
    public string Plain { get; } = string.Concat(runs.Select(run => run.Text));

    /// <summary>
    /// Reads the tags b, i, u, s, sub, sup, color=, mark=, link=, lowercase, uppercase and smallcaps, which may close in any
    /// order or not at all. Anything else between angle brackets is shown as written.
    /// </summary>
    public static RichText Parse(string markup, TextStyle style = default) => new MarkupParser(markup, style).Parse();

    /// <summary>Makes outside text (typed, downloaded) show as written, also when it serves as a quoted link id.</summary>
    public static string Escape(string text) => text
        .Replace("<", MarkupParser.LESS_THAN, StringComparison.Ordinal)
        .Replace("\">", "\"" + MarkupParser.GREATER_THAN, StringComparison.Ordinal);
}
