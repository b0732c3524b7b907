/*
 * Runs the typesetting command end to end on small JSON lists of texts, in a temporary folder that
 * also receives the pictures. A text's place in the list, from zero, names its picture and its
 * error lines, so reordering the texts changes what the assertions must expect. Each test deletes
 * its folder before asserting, so a failed assertion leaves nothing on disk.
 */
using System.Text.Json;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tests.Tools;

public sealed class TypesetCommandTests
{
    [Fact]
    public void Each_text_gets_a_picture_and_the_faults_are_counted()
    {
        var folder = Directory.CreateTempSubdirectory("typeset-");
        var texts = Path.Combine(folder.FullName, "texts.json");
        File.WriteAllText(texts, JsonSerializer.Serialize((string[])
        [
            @"$x$ $\frac{1}$ 3 $", "", @"$\inconnue$ \SI{2}{m}", @"\input{tp} \lstinline|\x| \input{tp} \foo",
            @"<code>\x</code> \verb|\y| \textbf{a\,b}",
        ]));
        // The newline is fixed because the expected strings contain "\n", which the platform's own
        // line ending need not match.
        using var output = new StringWriter { NewLine = "\n" };
        using var errors = new StringWriter { NewLine = "\n" };

        var exitCode = TypesetCommand.Run(texts, folder.FullName, output, errors);
        // Decoded before the folder goes. The files' order does not matter, since all five must
        // have one size, and an undecodable picture would give a null that fails the comparison.
        var sizes = folder.GetFiles("*.png").Select(file => Texture.Decode(File.ReadAllBytes(file.FullName))?.Size).ToList();
        folder.Delete(recursive: true);

        Assert.Equal(0, exitCode);
        Assert.Equal(Enumerable.Repeat<Vector2?>(new(1000, 650), 5), sizes);
        // Timings vary from run to run, so only their shape is checked. Raw commands count texts:
        // the text at index 3 shows \input twice and \foo once, yet adds 1.
        Assert.Matches(
            @"texts: 5\nformulas: 4\nmedian_ms: \d+\.\d+\nslowest_ms: \d+\.\d+\nmathjax_ms: \d+\.\d+\ntex_errors: 1\nunknown_macros: 1\nraw_commands: 1\n"
            + @"clipped: 0",
            output.ToString());
        Assert.Contains(@"3.png: Shows \input, \foo as typed" + "\n", errors.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("4.png", errors.ToString(), StringComparison.Ordinal);
    }

    // Markup of any kind that the page shows as typed counts, and is named; what a browser or LaTeX would show does not.
    [Fact]
    public void Markup_of_every_kind_shown_as_typed_is_counted_and_named()
    {
        var folder = Directory.CreateTempSubdirectory("typeset-");
        var texts = Path.Combine(folder.FullName, "texts.json");
        // The first tag is never closed. The bare ampersand of R&D must go unreported, as the
        // message expected for 2.png names &inconnu; alone.
        File.WriteAllText(texts, JsonSerializer.Serialize((string[])
        [
            "<p>Voir la figure <img src=\"f.png\" alt=\"une figure\"", @"Un \begin{foo}x\end{foo} et $y$",
            "<b>R&D</b> &inconnu; et &amp;", "<p>Voir <img src=\"f.png\" alt=\"figure\"><!-- note --></p> ``oui'' -- $x$",
        ]));
        using var output = new StringWriter { NewLine = "\n" };
        using var errors = new StringWriter { NewLine = "\n" };

        TypesetCommand.Run(texts, folder.FullName, output, errors);
        folder.Delete(recursive: true);

        Assert.Contains("raw_commands: 3\n", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("0.png: Shows <img as typed\n", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(@"1.png: Shows \begin{foo} as typed" + "\n", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("2.png: Shows &inconnu; as typed\n", errors.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("3.png", errors.ToString(), StringComparison.Ordinal);
    }
}
