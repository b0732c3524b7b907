/*
 * Checks experience at two levels: what whole games earn and save, and how a bar animates one
 * gain. The game test listens to the gain event, plays a lost round and a won one through the
 * local PlayTurns, and reads the event list only after leaving for the menu. The bar tests skip
 * the game rules: ShowBar puts a hand-built bar on the host, and the test then moves the clock
 * itself. They keep the bar's parts so that labels and fill amounts can be read directly.
 */
using Orvane.Tavrenic.Authoring.Gameplay;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.UI;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;

namespace Orvane.Tests.App.Gameplay;

public sealed class ExperienceTests
{
    [Fact]
    public void Gains_are_reported_at_the_clean_up_from_the_discipline_down_and_wrong_answers_leave_no_trace()
    {
        using var game = TestGame.StartInMenu();
        List<string> gains = [];
        // The subscription comes before the first round, so the final list also shows that the
        // round of wrong answers reported nothing.
        Features.Current.Experience.ExperienceGained += (id, before, after) =>
            gains.Add($"{id} {before.Level}:{before.ExperiencePoint} {after.Level}:{after.ExperiencePoint}");
        game.PlayQuestions(Modes.Current.Challenge, Quiz.Questions(2, difficulty: 15));
        PlayTurns("b", "b");
        game.Player.WaitFor("(+ 0 exp)");
        game.Replay();
        Assert.Empty(game.Host.Run(SaveExperienceData.LoadFromDisk()).Experience);

        PlayTurns("a", "a");
        game.Player.WaitFor("(+ 100 exp)");
        Assert.Equal(2, game.Player.FindAll("Experience bar").Count());
        // The end screen already shows the 100 points here, but the event waits for the clean-up
        // that leaving sets off.
        Assert.Empty(gains);
        game.LeaveToMenu();
        // The same 100 points go to four scopes, broadest first, and narrower scopes level up
        // faster. The unit ends at level 2 with 47 points, so its first level took 53.
        Assert.Equal(["discipline 1:0 1:100", "year 1:0 1:100", "unit 1:0 2:47", "chapter 1:0 4:16"], gains);

        void PlayTurns(params string[] answers)
        {
            foreach (var answer in answers)
            {
                game.Answer(answer);
                game.GoOn();
            }
        }
    }

    /// <summary>
    /// The gain adds up what each crossed level still lacked. From level 1 with 200 of 210,
    /// reaching level 3 with 58 takes 10 + 221 + 58 = 289. Each completed level plays the full-fill
    /// and level-up pair before the last fill, a gain within one level plays a single fill, and no
    /// gain is silent.
    /// </summary>
    [Theory]
    [InlineData(1, 200, "(+ 0 exp)", "200 / 210", 0f, "")]
    [InlineData(1, 205, "(+ 5 exp)", "205 / 210", 205 / 210f, "ExperienceFill")]
    [InlineData(2, 5, "(+ 15 exp)", "5 / 221", 5 / 221f, "ExperienceFillToFull LevelUp ExperienceLastFill")]
    [InlineData(3, 58, "(+ 289 exp)", "58 / 232", 0.25f,
        "ExperienceFillToFull LevelUp ExperienceFillToFull LevelUp ExperienceLastFill")]
    public void A_bar_goes_through_every_level_gained(int level, int points, string gain, string total, float fill, string sounds)
    {
        var speakers = new Speakers();
        using var game = TestGame.StartInMenu(new() { Host = speakers.PluggedIn });
        var bar = ShowBar(game, out var parts);
        // Drops the sounds heard while the menu and the bar came up, so that the final list holds
        // only the animation's.
        speakers.TakeHeard();
        game.Host.Run(bar.Show(new DisciplineData("Chimie"), new(1, 200), new(level, points)));
        // Show's task completes before the animation has moved, so the label must still give the
        // starting level.
        Assert.Equal(("Chimie", "1"), (parts.ThemeNameLabel.Text, parts.LevelLabel.Text));
        game.Host.Advance(8);

        Assert.Equal(($"{level}", gain, total), (parts.LevelLabel.Text, parts.ExpGainLabel.Text, parts.ExpLabel.Text));
        Assert.Equal(fill, parts.NewExpFillImage.FillAmount, tolerance: 0.001);
        // The old fill marks where the points stood before the gain. It keeps 200 / 210 while the
        // level is unchanged and is emptied once a level is passed, since those points belong to a
        // finished level.
        Assert.Equal(level == 1 ? 200 / 210f : 0, parts.OldExpFillImage.FillAmount, tolerance: 0.001);
        Assert.Equal(sounds, string.Join(' ', speakers.TakeHeard()));
    }

    [Fact]
    public void A_hidden_bar_stops_where_it_is()
    {
        using var game = TestGame.StartInMenu();
        var bar = ShowBar(game, out var parts);
        game.Host.Run(bar.Show(new DisciplineData("Chimie"), new(), new(2, 0)));
        game.Host.Advance(1.5);
        // Hides the bar partway to level 2. Had the animation gone on during the next four
        // seconds, the label would have changed to 2.
        bar.Object.SetActive(false);
        game.Host.Advance(4);

        Assert.Equal("1", parts.LevelLabel.Text);
    }

    private static ExperienceBar ShowBar(TestGame game, out ExperienceBarParts parts)
    {
        parts = new ExperienceBarParts
        {
            ThemeNameLabel = new Label().On("Name"),
            LevelLabel = new Label().On("Level"),
            ExpLabel = new Label().On("Points"),
            ExpGainLabel = new Label().On("Gain"),
            OldExpFillImage = new Image().On("Before"),
            NewExpFillImage = new Image().On("After"),
        };
        return game.Host.Show(new ExperienceBar(parts).On("Bar"));
    }
}
