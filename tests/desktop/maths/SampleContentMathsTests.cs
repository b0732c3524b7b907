/*
 * Typesets the French texts found in the JSON files of the content folder beside the test program,
 * and checks them for missing characters, failed formulas, unknown macros and clipping.
 * CorpusTexts reads the files, FrenchTexts searches them, and one probe shows the texts in turn.
 */
using System.Text.Json;
using Orvane.Engine.Headless;
using Orvane.Tavrenic.Tools;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Desktop.Maths;

public sealed class SampleContentMathsTests
{
    [Fact]
    public void Every_sample_text_typesets_fits_and_has_a_font_for_each_character()
    {
        using var host = new HeadlessHost();
        using var probe = new PageProbe(host, TestMaths.Pages, 420, 240);
        var texts = CorpusTexts().ToList();

        // Assert.All passes on an empty list, so this first makes sure that texts with inline
        // maths were found.
        Assert.Contains(texts, text => text.Contains(@"\(", StringComparison.Ordinal));
        Assert.All(texts, text =>
        {
            // The fonts are shared by the test run, so characters listed before this text don't
            // count against it.
            var missing = TestMaths.Pages.Fonts.MissingCharacters;
            probe.Update(text);
            Assert.Empty(TestMaths.Pages.Fonts.MissingCharacters.Except(missing));
            Assert.DoesNotContain(probe.Page.Formulas, formula => formula.Error != null || formula.HasUnknownMacro);
            Assert.False(probe.IsClipped);
        });
    }

    /// <summary>The French texts of the sample content, each once.</summary>
    internal static IEnumerable<string> CorpusTexts() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => FrenchTexts(JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(file))))
            .Distinct();

    /// <summary>
    /// An object with FR gives that text and its other members are not searched:
    /// {"FR":"a","EN":"b"} gives a.
    /// </summary>
    private static IEnumerable<string> FrenchTexts(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().SelectMany(FrenchTexts),
        JsonValueKind.Object when element.TryGetProperty("FR", out var text) => [text.ToString()],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(member => FrenchTexts(member.Value)),
        _ => [],
    };
}
