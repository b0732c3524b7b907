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
        File.WriteAllText(texts, JsonSerializer.Serialize((string[])[@"$x$ $\frac{1}$ 3 $", "", @"$\inconnue$ \SI{2}{m}"]));
        using var output = new StringWriter { NewLine = "\n" };

        var exitCode = TypesetCommand.Run(texts, folder.FullName, output);
        var sizes = folder.GetFiles("*.png").Select(file => Texture.Decode(File.ReadAllBytes(file.FullName))?.Size).ToList();
        folder.Delete(recursive: true);

        Assert.Equal(0, exitCode);
        Assert.Equal(Enumerable.Repeat<Vector2?>(new(1000, 650), 3), sizes);
        Assert.Matches(
            @"texts: 3\nformulas: 4\nmedian_ms: \d+\.\d+\nmathjax_ms: \d+\.\d+\ntex_errors: 1\nunknown_macros: 1\nclipped: 0",
            output.ToString());
    }
}
