namespace Orvane.Tavrenic.Desktop.Maths;

/// <summary>Code typed in the middle of a sentence, which LaTeX shows exactly as typed.</summary>
internal static class InlineCode
{
    /// <summary>
    /// <c>\lstinline{…}</c> and <c>\mintinline{language}{…}</c>, whose braces may nest once, or the same and <c>\verb</c>
    /// between two of any other sign, on one line. The code is the group named "code".
    /// </summary>
    public const string PATTERN = @"\\(?:(?:lstinline|mintinline(?:\[[^\]\n]*\])?\{[^{}\n]*\})(?:\[[^\]\n]*\])?"
        + @"(?:\{(?<code>(?:[^{}\n]|\{[^{}\n]*\})*)\}|" + DELIMITED + ")|verb" + DELIMITED + ")";

    // A sign of ASCII, so that a long line of openers is searched again from each one for a few dozen signs at most.
    private const string DELIMITED = @"(?<delimiter>[!-~-[A-Za-z{\[*]])(?<code>(?:(?!\k<delimiter>)[^\n])*)\k<delimiter>";
}
