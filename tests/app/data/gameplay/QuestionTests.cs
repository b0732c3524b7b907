/*
 * Checks the playable question built from a saved one: its feedback text, answer checking, answer
 * time, textures and character. Most tests alter the record from Saved.Question, turn it into a
 * QuestionData through Load and read the result. Several also build a copy from another
 * QuestionData, because a copy must own its textures and answers yet keep the character already
 * drawn.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tests.App.Data;

public sealed class QuestionTests
{
    /// <summary>
    /// A blank specific text gives way to the global one, but a blank global text is kept: "  "
    /// stays "  ". An empty global text yields the statement, and an absent one yields the default
    /// sentence, or no text at all when there is a picture.
    /// </summary>
    [Theory]
    [InlineData("global", "", "good", "good", AtomDisplayType.Text)]
    [InlineData("global", "", "  ", "global", AtomDisplayType.Text)]
    [InlineData("  ", "", null, "  ", AtomDisplayType.Text)]
    [InlineData("", "", null, "statement", AtomDisplayType.Text)]
    [InlineData(null, "", null, "Cliquez sur \"Continuer\" pour passer à la question suivante.", AtomDisplayType.Text)]
    [InlineData(null, "f.png", "good", "good", AtomDisplayType.Both)]
    [InlineData("global", "f.png", null, "global", AtomDisplayType.Both)]
    [InlineData(null, "f.png", null, null, AtomDisplayType.Picture)]
    public void FeedbackFallsBackFromSpecificToGlobalToStatement(
        string? global, string picture, string? good, string? expectedText, AtomDisplayType expectedDisplay)
    {
        using var host = new HeadlessHost();
        var saved = Saved.Question();
        saved.GlobalFeedbackText = Saved.Atom(global, picture);
        // The specific feedback has no picture of its own, so a display type of Both shows that
        // the global picture is kept beside the specific text.
        saved.GoodFeedbackText = Saved.Atom(good);

        var shown = new QuestionData(Load(saved)).GetData(AtomType.GoodFeedback);

        Assert.Equal(expectedText, shown.LocalizedText.Values.FirstOrDefault());
        Assert.Equal(expectedDisplay, shown.DisplayType);
    }

    /// <summary>
    /// Order does not matter, so "ba" is right. "abc" finds both right answers but is spoiled by
    /// one wrong, and "a" has no wrong answer yet is incomplete.
    /// </summary>
    [Theory]
    [InlineData("ba", true, 2, 0)]
    [InlineData("abc", false, 2, 1)]
    [InlineData("a", false, 1, 0)]
    [InlineData("", false, 0, 0)]
    public void OnlyTheExactSelectionIsRight(string chosen, bool expected, int expectedCorrect, int expectedWrong)
    {
        using var host = new HeadlessHost();

        var isRight = Load(Saved.Question()).CheckAnswers([.. chosen.Select(char.ToString)], out var correct, out var wrong);

        Assert.Equal((expected, expectedCorrect, expectedWrong), (isRight, correct, wrong));
    }

    /// <summary>
    /// Five seconds is the shortest time kept as authored; 4.9 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 30f)]
    [InlineData(5f, 5f)]
    public void TooShortAnAnswerTimeIsReplaced(float authored, float played)
    {
        using var host = new HeadlessHost();
        var saved = Saved.Question();
        saved.AnswerTime = authored;

        Assert.Equal(played, Load(saved).AnswerTime);
    }

    [Fact]
    public void DisposingACopyDestroysItsTexturesAlone()
    {
        using var host = new HeadlessHost();
        var source = Load(Saved.Question());
        var copy = new QuestionData(source);
        // ToArray fixes the four textures. A lazy sequence would render new ones at each
        // enumeration, and the final check would look at textures that were never handed out.
        var textures = Enumerable.Range(0, 4).Select(_ => Texture.Render(1, 1, _ => { })).ToArray();
        source.InitialText.TextTexture.Set(zoom: false, textures[0]);
        copy.InitialText.TextTexture.Set(zoom: false, textures[1]);
        copy.GlobalFeedbackText.PictureTexture.Set(zoom: true, textures[2]);
        // Answers hold textures too, so disposing the copy has to reach down into them.
        copy.Answer("c").InitialText.TextTexture.Set(zoom: true, textures[3]);

        copy.Dispose();

        Assert.Equal([false, true, true, true], textures.Select(texture => texture.IsDestroyed));
        // The copied answer must point back to the copy, not to the question it was copied from.
        Assert.Same(copy, copy.Answer("c").Question);
    }

    [Fact]
    public void AQuestionKeepsTheCharacterItDrewUnlessItsAuthorChoseOne()
    {
        using var host = new HeadlessHost();
        var visual = new SoDisciplineVisual { Id = "d", CharacterIds = ["ada", "bob"] };
        var year = new YearData(Saved.Theme("y"), new DisciplineData(Saved.Theme("d"), visual));
        var unit = Saved.Unit("u", [.. Enumerable.Range(0, 20).Select(index => $"c{index}")]);
        // The first question names its own character, which is not among the two the discipline
        // offers; the other nineteen have to draw.
        unit.Children[0].Questions[0].CharacterId = "chosen";
        var questions = new UeData(unit, year).Questions;

        var drawn = questions.ConvertAll(question => question.GetCharacterId());

        Assert.Equal(["ada", "bob", "chosen"], drawn.Distinct().Order());
        // Nineteen fresh draws would hardly repeat the same sequence, so equality here means that
        // a copy takes over the drawn id.
        Assert.Equal(drawn, questions.Select(question => new QuestionData(question).GetCharacterId()));
        // The bare chapter used by Load leads to no discipline visual, so there is nothing to draw
        // from and the id is empty.
        Assert.Equal("", Load(Saved.Question()).GetCharacterId());
    }

    private static QuestionData Load(SaveQuestionData saved) => new(saved, new ChapterData());
}
