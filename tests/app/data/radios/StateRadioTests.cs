/*
 * Checks the small state holders shared between screens: question timing, retries, experience,
 * chapter selection, theme list and a rectangle. Each test fills one radio and reads its state
 * back. The host is created where time or shared radios are needed, and left out for plain
 * in-memory state.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tests.App.Data;

public sealed class StateRadioTests
{
    [Fact]
    public void ReadingTimeLeavesOutTheFeedbacksOfAnswersEvenOneStillOpen()
    {
        using var host = new HeadlessHost();
        var questions = new GameplayDataRadio().Questions;
        // Called before the feedback has started, this must not count as opening an answer's
        // feedback.
        questions.AddAnswerFeedbackTime();
        host.Advance(7);

        questions.SetFeedbackStartTime();
        // Calls alternately open and close an answer's feedback. Two seconds of reading, three in
        // an answer, one of reading, then four in an answer left open: 2 + 1 = 3 seconds are
        // counted.
        foreach (var seconds in new[] { 2, 3, 1 })
        {
            host.Advance(seconds);
            questions.AddAnswerFeedbackTime();
        }
        host.Advance(4);

        Assert.Equal(3, questions.FeedBackShownTime, tolerance: 0.01);
    }

    /// <summary>
    /// The first player is right throughout, so the second decides: being wrong is not enough
    /// without a try left, and a try left is not enough when right.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void AQuestionIsRetriedWhileSomeoneIsWrongWithATryLeft(bool isCorrect, int triesLeft, bool expected)
    {
        var players = new GameplayDataRadio().Players;
        players.List = [new PlayerData { IsCorrect = true }, new PlayerData { IsCorrect = isCorrect, TriesLeft = triesLeft }];

        Assert.Equal(expected, players.ShouldRetry);
    }

    [Fact]
    public void ExperienceIsLevelOneUntilLoadedAndForThemesNeverPlayed()
    {
        using var host = new HeadlessHost();
        var radio = Radios.Current.Experience;
        var loaded = new ExperienceData { Experience = { ["played"] = new ExperienceDataValue(4, 12) } };

        // Before loading, even a theme with saved experience reads as level one with no points.
        Assert.Equal((1, 0), Read("played"));
        radio.Set(loaded);
        Assert.Equal((4, 12), Read("played"));
        Assert.Equal((1, 0), Read("new"));
        // Reading an unknown theme must not add an entry to the loaded data.
        Assert.Single(loaded.Experience);

        (int, int) Read(string id) => (radio.Value(Saved.Theme(id)).Level, radio.Value(Saved.Theme(id)).ExperiencePoint);
    }

    [Fact]
    public void TheSelectionHoldsEachChapterOnceInTheOrderChosen()
    {
        var selection = new ChapterAddressListRadio();

        // b is given twice and keeps its first place; removing an absent chapter changes nothing.
        selection.Add(Saved.Address("d/y/u/b"), Saved.Address("d/y/u/a"), Saved.Address("d/y/u/c"), Saved.Address("d/y/u/b"));
        selection.Remove(Saved.Address("d/y/u/c"), Saved.Address("d/y/u/absent"));

        Assert.Equal(["b", "a"], selection.Addresses.Select(address => address.Chapter.GetId()));
    }

    [Fact]
    public void RemovingAThemeByIdTakesOnlyTheFirst()
    {
        var list = new ThemeListRadio();
        var second = Saved.Theme("u");
        // The same object added twice is held once, while two objects sharing an id are both held.
        // One removal by id therefore leaves exactly the second.
        list.Add(Saved.Theme("u"), second, second);

        list.RemoveById(Saved.Theme("u"));

        Assert.Same(second, Assert.Single(list.Themes));
    }

    [Fact]
    public void ALateListenerGetsTheLastRectangle()
    {
        var radio = new RectRadio();
        List<float> heights = [];

        radio.SetRect(new Rect(0, 0, 1, 10));
        // Subscribing delivers the rectangle set before, so heights already holds 10 when the next
        // one arrives.
        radio.RectUpdated += rect => heights.Add(rect.Height);
        radio.SetRect(new Rect(0, 0, 1, 20));

        Assert.Equal([10, 20], heights);
    }
}
