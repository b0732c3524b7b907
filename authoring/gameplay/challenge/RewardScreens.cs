/*
 * Builds the end screens of the challenge and the contest, each a common frame filled with
 * figures. The challenge counts newly solved questions, coins and experience bars, while the
 * contest shows the score of the round and the total. In both, the content is created first,
 * EndScreens.Frame wraps it and returns the buttons and the node for confetti, and an end-game
 * feature receives the labels to write in.
 */
using Orvane.Tavrenic.Gameplay.Features;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Authoring.Gameplay;

/// <summary>The end screens that count what a game has earned.</summary>
public static class RewardScreens
{
    public static readonly Template<FtEndGame> Challenge = new("Challenge end", ChallengeScreen);
    public static readonly Template<FtEndGame> Contest = new("Contest end", ContestScreen);

    /// <summary>Room for a discipline and a course unit; further bars scroll.</summary>
    private const float EXPERIENCE_HEIGHT = 310;

    private const float SCORE_SIZE = 108;

    private static FtEndGameChallenge ChallengeScreen()
    {
        var (features, radios) = (Features.Current, Radios.Current);
        var figures = Row(
            GameplayPlaces.TILE_GAP,
            Figure(Glyph(Icons.Correct, Palette.Right), Palette.Right, ChallengeStrings.NewRightAnswers, out var solved).Grow(),
            Figure(CoinMark(), Palette.Gold, ChallengeStrings.CoinGain, out var coins).Grow());
        var bars = Column(GameplayPlaces.TILE_GAP);
        // The message shares the space of the bars and starts hidden. The watch on the number of
        // bars shows it when there are none and hides it once one is added.
        var none = GameplayDialogs.Message(ChallengeStrings.NoExperience).Fill(Gap.LARGE).Inactive();
        var experience = Group("Experience", Scroller(bars), none).Height(EXPERIENCE_HEIGHT)
            .WhenChanged(() => bars.Children.Count, count => none.Object.SetActive(count == 0));
        var frame = EndScreens.Frame(
            ChallengeStrings.ChallengeOver, out var menu, out var replay, out var celebration, figures, experience);
        // Has to come after the frame, which supplies the node the confetti are thrown from. The
        // bars are not built here: the display receives this template and the column to put them
        // in.
        var barTemplate = new Template<ExperienceBar>(
            "Experience bar", () => ExperienceRow.Build(parts => new ExperienceBar(parts), celebration));
        var display = new ExperienceDisplay(features.Experience, radios.ActivePlaylist, barTemplate, bars).On(experience);
        return new FtEndGameChallenge(
            frame, menu, replay, new FtLabel(solved).On(solved), new FtLabel(coins).On(coins), display, features.Wallet,
            radios.GameplayData).On(frame);
    }

    private static FtEndGameScoring ContestScreen()
    {
        var scoring = Features.Current.Scoring;
        var session = Words(null, SCORE_SIZE, Palette.Action, bold: true).Centered().Limited();
        var round = Column(Gap.NONE, session, Caption(ChallengeStrings.SessionScore).InInk().Centered());
        // Declared before the frame exists because the reaction below captures the variable, while
        // the frame in turn needs the figure that carries the reaction. The reaction reads the
        // variable when it runs, and so finds the node assigned in the meantime.
        ISceneNode? celebration = null;
        var total = Figure(Glyph(Icons.Trophy, Palette.Orange), Palette.Orange, ChallengeStrings.TotalScore, out var totalScore).WhenShown(() =>
        {
            // A round that scored nothing gets no confetti. The null test covers the figure being
            // shown before the frame has been assigned.
            if (scoring.GetSessionScore > 0 && celebration != null)
                Confetti.Burst(celebration);
        });
        var frame = EndScreens.Frame(ChallengeStrings.ContestOver, out var menu, out var replay, out celebration, round, total);
        return new FtEndGameScoring(frame, menu, replay, session, totalScore, scoring).On(frame);
    }

    /// <summary>The coin as the header's purse shows it: gold, on the dark of the bars.</summary>
    private static Panel CoinMark() =>
        Disc(Palette.Bar, Metrics.PILL_HEIGHT).Containing(Glyph(Icons.Coins, Palette.Gold, TextSize.HEADING).At(Spot.Center));

    /// <summary>
    /// The label is assigned in the middle of the layout expression and handed back, so the caller
    /// can give it to the feature that writes the number. The same colour tints the background at
    /// 13 percent, light enough for the ink text to stay readable.
    /// </summary>
    private static SceneObject Figure(ISceneNode mark, Color color, LocalizedString caption, out Label figure) => Column(
            Gap.NONE,
            Row(Gap.SMALL, mark, figure = Title().InInk().Limited()).Aligned(Align.Center, Align.Center),
            Caption(caption).InInk().Centered().Limited())
        .Padded(GameplayPlaces.TILE_GAP).Backed(color.WithAlpha(0.13f), Metrics.CONTROL_RADIUS);
}
