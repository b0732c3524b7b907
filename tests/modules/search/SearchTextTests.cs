/*
 * Checks the text side of searching: splitting a query into plain capitals, finding the pieces in
 * a name whatever its accents, and wrapping the matches in rich text tags. The matching tests
 * share one bold-only option, which keeps the expected strings short.
 */
using Orvane.Engine.Text;
using Orvane.Search;
using Orvane.Tavrenic.Authoring.ScreenKit;

namespace Orvane.Tests.Modules.Search;

public sealed class SearchTextTests
{
    private static readonly HighlightOptions Bold = new(bold: true);

    /// <summary>
    /// Without the game's separators a space does not split, so two words run together. Trailing
    /// punctuation leaves an empty last entry, and œ stays one letter while accents are dropped.
    /// </summary>
    [Theory]
    [InlineData("Biologie cellulaire, L2", false, "BIOLOGIECELLULAIRE|L2")]
    [InlineData("œuf,,?!", false, "ŒUF|")]
    [InlineData("l’électro-chimie d'Ampère, vite", true, "L|ELECTRO|CHIMIE|D|AMPERE|VITE")]
    public void Text_is_split_into_plain_capitals(string text, bool asInTheGame, string expected) =>
        Assert.Equal(expected.Split('|'), text.CleanAndSplit(asInTheGame ? SearchBar.Settings.Separator : null));

    /// <summary>
    /// ANA and NALY overlap in Analyse and merge into one span, Analy. Only the first match of an
    /// argument is marked, and a combining accent stays inside the tags with its letter. No
    /// arguments at all counts as no match.
    /// </summary>
    [Theory]
    [InlineData("Électricité", "CITE ELEC", "<b>Élec</b>tri<b>cité</b>")]
    [InlineData("E\u0301lectricite\u0301 statique", "CITE STAT", "Électri<b>cité</b> <b>stat</b>ique")]
    [InlineData("x\u0304 moyenne", "X MOY", "<b>x\u0304</b> <b>moy</b>enne")]
    [InlineData("Analyse", "ANA NALY", "<b>Analy</b>se")]
    [InlineData("Thermodynamique", "THERMODYNAMIQUE ERM NAM", "<b>Thermodynamique</b>")]
    [InlineData("ananas", "ANA", "<b>ana</b>nas")]
    [InlineData("Analyse", "ANA XYZ", null)]
    [InlineData("Analyse", "", null)]
    public void Matches_ignore_accents_and_are_highlighted_as_whole_spans(string text, string args, string? expected)
    {
        var passes = text.ContainsAllArgs(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), Bold, out var highlighted);

        // A null expectation stands for a failed match, which must return the text untouched.
        Assert.Equal((expected != null, expected ?? text), (passes, highlighted));
    }

    [Fact]
    public void One_argument_may_be_enough_and_a_name_is_never_read_as_tags()
    {
        Assert.True("La balise <u>".ContainsAtLeastOneArg(
            ["XYZ", "BAL"], Bold, out var highlighted, out var found, out var missing));

        // Both lists hold positions in the argument array: BAL is at 1 and XYZ at 0.
        Assert.Equal((1, 0), (Assert.Single(found), Assert.Single(missing)));
        // The <u> belongs to the name, so it must still be there as plain text after the
        // highlighted string is parsed.
        Assert.Equal("La balise <u>", RichText.Parse(highlighted).Plain);
    }

    [Fact]
    public void Tags_close_in_the_order_in_which_they_open()
    {
        var usual = new SearchSettings().DefaultHighlightOptions;
        var styled = new HighlightOptions(Color.White, default, true, true, true, true, HighlightOptions.FontStyle.Smallcaps);

        // Start and end are joined with nothing between, which shows that the closing tags follow
        // the opening order instead of nesting.
        Assert.Equal("<mark=#FFEB04FF><color=#000000FF></mark></color>", usual.HighlightStart + usual.HighlightEnd);
        Assert.Equal("<color=#FFFFFFFF><b><i><u><s><smallcaps></color></b></i></u></s></smallcaps>",
            styled.HighlightStart + styled.HighlightEnd);
    }
}
