/*
 * Builds the test fonts from the packaged .ttf files beside the test assembly.
 */
using Orvane.Engine.Text;

namespace Orvane.Tests.Engine.Text;

internal static class TestFonts
{
    public static readonly FontFamily Main = new(PathOf("Nunito_600SemiBold"), Bold: PathOf("Nunito_800ExtraBold"));
    /// <summary>
    /// Main must stay declared above, as static fields are set in textual order.
    /// </summary>
    public static readonly FontSet All = new(Main, new FontFamily(PathOf("NotoSansMath_400Regular")));

    private static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "packaged", "fonts", name + ".ttf");
}
