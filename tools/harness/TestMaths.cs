using Orvane.Tavrenic.Desktop.Maths;

namespace Orvane.Tavrenic.Tools.Harness;

/// <summary>The maths pages of every test game: the script is loaded once for the whole process.</summary>
public static class TestMaths
{
    public static readonly MathsPages Pages = new(PackagedFiles.BesideExecutable());
}
