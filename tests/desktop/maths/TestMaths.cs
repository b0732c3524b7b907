using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tests.Desktop.Maths;

/// <summary>The maths pages of every test game: the script is loaded once for the whole run.</summary>
internal static class TestMaths
{
    public static readonly MathsPages Pages = new(PackagedFiles.BesideExecutable());

    public static Typesetter Typesetter => Pages.Typesetter;
}
