using Orvane.Engine;
using Orvane.Engine.Text;

namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>
/// A text cut into formulas and arranged into paragraphs. Reading runs outside MathJax's time limit, so it has a bound of its
/// own: a text that takes longer is shown as it stands, in plain prose, and the failure is logged, never a hang.
/// </summary>
/// <param name="RawCommands">Those that the prose shows as typed, for want of a meaning, in their order.</param>
public sealed record PageSource(IReadOnlyList<Segment> Segments, IReadOnlyList<Paragraph> Paragraphs, IReadOnlyList<string> RawCommands)
{
    // Enough to tell which text it was.
    private const int QUOTED_LENGTH = 200;

    public static PageSource Read(string text) => Read(text, ReadingTime.Limit);

    public static PageSource Read(string text, TimeSpan timeLimit)
    {
        var time = new ReadingTime(timeLimit);
        try
        {
            var segments = MathsSplitter.Split(text, time);
            var (paragraphs, rawCommands) = ProseParser.Read(segments, time);
            return new PageSource(segments, paragraphs, rawCommands);
        }
        catch (TimeoutException exception)
        {
            Log.Error($"A text is shown as plain prose: {exception.Message} It starts \"{text[..Math.Min(text.Length, QUOTED_LENGTH)]}\"");
            return new PageSource(
                [new Segment(SegmentKind.Prose, text)],
                text.Trim() is "" ? [] : [new Paragraph([new Words(text.Trim(), new TextStyle())])],
                []);
        }
    }
}
