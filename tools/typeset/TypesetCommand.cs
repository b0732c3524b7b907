using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Orvane.Engine.Headless;
using Orvane.Tavrenic.Authoring.Kit;
using Orvane.Tavrenic.Desktop.Maths;
using SkiaSharp;

namespace Orvane.Tavrenic.Tools;

/// <summary>Renders a JSON array of texts through the maths page into 0.png, 1.png…, and reports on how that went.</summary>
public static partial class TypesetCommand
{
    private const int WIDTH = 1000;
    private const int HEIGHT = 650;
    private const string WARM_UP_TEXT = @"Soit <b>\textbf{$f(x) = \frac{1}{x}$}</b> et \lstinline|x|.";

    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 2);

    /// <param name="errors">Where the faulty texts are named.</param>
    public static int Run(string textsPath, string folder, TextWriter output, TextWriter errors)
    {
        if (ReadTexts(textsPath, errors) is not { } texts)
            return 1;

        using var pages = new MathsPages(PackagedFiles.BesideExecutable());
        using var host = new HeadlessHost();
        using var probe = new PageProbe(host, pages, WIDTH, HEIGHT);
        // Otherwise the first text would pay for the first use of the code and fonts, and always be the slowest.
        probe.Update(WARM_UP_TEXT);
        var outcomes = new List<Outcome>();
        Directory.CreateDirectory(folder);
        foreach (var (index, text) in texts.Index())
        {
            var knownMissing = pages.Fonts.MissingCharacters;
            probe.Update(text ?? "");
            var missing = pages.Fonts.MissingCharacters.Except(knownMissing).ToList();
            var rawCommands = PageSource.Read(text ?? "").RawCommands.Concat(FailedEnvironments(probe.Page.Formulas)).Distinct().ToList();
            outcomes.Add(new Outcome(probe.Duration, probe.Page.Formulas, probe.IsClipped, missing, rawCommands));
            File.WriteAllBytes(Path.Combine(folder, $"{index}.png"), OnCard(probe.Page.Frame));
            foreach (var fault in outcomes[^1].Faults)
                errors.WriteLine($"{index}.png: {fault}");
        }

        Report(outcomes, output);
        return 0;
    }

    // A formula that fails shows its source; an environment that MathJax does not have is markup shown as typed.
    private static IEnumerable<string> FailedEnvironments(IReadOnlyList<Formula> formulas) => formulas
        .Where(formula => formula.Error != null)
        .Select(formula => EnvironmentStart().Match(formula.Source))
        .Where(start => start.Success)
        .Select(start => start.Value);

    private static string?[]? ReadTexts(string path, TextWriter errors)
    {
        try
        {
            return JsonSerializer.Deserialize<string?[]>(File.ReadAllText(path)) ?? throw new JsonException("It holds null.");
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            errors.WriteLine($"\"{path}\" cannot be read as a JSON array of texts: {exception.Message}");
            return null;
        }
    }

    // Both medians are taken over the texts that hold maths, if any do, so that they can be compared; the slowest text is
    // any text, as a text without maths could be the one that stalls.
    private static void Report(List<Outcome> outcomes, TextWriter output)
    {
        var timed = outcomes.FindAll(outcome => outcome.Formulas.Count > 0) is { Count: > 0 } withMaths ? withMaths : outcomes;
        var formulas = outcomes.SelectMany(outcome => outcome.Formulas).ToList();
        output.WriteLine($"texts: {outcomes.Count}");
        output.WriteLine($"formulas: {formulas.Count}");
        output.WriteLine($"median_ms: {Median(timed.Select(outcome => outcome.Duration.TotalMilliseconds))}");
        output.WriteLine($"slowest_ms: {Format(outcomes.Select(outcome => outcome.Duration.TotalMilliseconds).DefaultIfEmpty().Max())}");
        output.WriteLine($"mathjax_ms: {Median(timed.Select(outcome => outcome.TypesetMilliseconds))}");
        output.WriteLine($"tex_errors: {formulas.Count(formula => formula.Error != null)}");
        output.WriteLine($"unknown_macros: {formulas.Count(formula => formula.HasUnknownMacro)}");
        output.WriteLine($"raw_commands: {outcomes.Count(outcome => outcome.RawCommands.Count > 0)}");
        output.WriteLine($"clipped: {outcomes.Count(outcome => outcome.IsClipped)}");
        output.WriteLine($"missing_glyphs: {outcomes.Sum(outcome => outcome.MissingCharacters.Count)}");
    }

    private static string Median(IEnumerable<double> values)
    {
        var sorted = values.DefaultIfEmpty().Order().ToList();
        return Format((sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2);
    }

    private static string Format(double milliseconds) => milliseconds.ToString("F2", CultureInfo.InvariantCulture);

    // The page is transparent, and many viewers would show its ink on black.
    private static byte[] OnCard(Texture? frame)
    {
        using var card = SKSurface.Create(new SKImageInfo(WIDTH, HEIGHT));
        card.Canvas.Clear(Palette.Card.ToSkia());
        if (frame != null)
        {
            using var ink = SKImage.FromPixelCopy(new SKImageInfo(WIDTH, HEIGHT), MemoryMarshal.AsBytes(frame.PeekPixels()));
            card.Canvas.DrawImage(ink, 0, 0, SKSamplingOptions.Default);
        }

        using var pixels = card.PeekPixels();
        using var png = pixels.Encode(QuickPng) ?? throw new IOException("The picture could not be encoded.");
        return png.ToArray();
    }

    [GeneratedRegex(@"^\s*\\begin\s*\{[^{}\n]{1,40}\}", RegexOptions.None, 1000)]
    private static partial Regex EnvironmentStart();

    /// <param name="MissingCharacters">Those that no font has, counted in the first text that shows them.</param>
    /// <param name="RawCommands">Those that its prose shows as typed, for want of a meaning.</param>
    private sealed record Outcome(
        TimeSpan Duration,
        IReadOnlyList<Formula> Formulas,
        bool IsClipped,
        IReadOnlyList<Rune> MissingCharacters,
        IReadOnlyList<string> RawCommands)
    {
        public double TypesetMilliseconds => Formulas.Sum(formula => formula.TypesetTime.TotalMilliseconds);

        public IEnumerable<string> Faults => Formulas
            .Select(formula => formula.Error ?? (formula.HasUnknownMacro ? $"Undefined macro in {formula.Source}" : null))
            .Append(IsClipped ? "Clipped" : null)
            .Append(RawCommands.Count > 0 ? $"Shows {string.Join(", ", RawCommands)} as typed" : null)
            .Concat(MissingCharacters.Select(character => $"No font has U+{character.Value:X4} \"{character}\""))
            .OfType<string>()
            .Distinct();
    }
}
