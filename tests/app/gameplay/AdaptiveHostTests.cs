/*
 * Plays whole games with scripted answers to check how the level, the choice of questions and the
 * boosts behave over many turns. The constructor fills the active playlist with 50 questions and
 * shows the controllers, then Play drives them by hand in place of the game loop. Games played in
 * one test share the playlist and the saved progress, so a second call to Play carries on from
 * what the first one saved.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.GameModes;
using Orvane.Tavrenic.Gameplay.GameplayStates;
using Orvane.Tests.App.Data;

namespace Orvane.Tests.App.Gameplay;

/// <summary>Simulated players, against the real controllers and saves but with no screen.</summary>
public sealed class AdaptiveHostTests : IDisposable
{
    private const int QUESTIONS_PER_DIFFICULTY = 5;

    /// <summary>
    /// The fixed seed makes the draws repeat from run to run, which the ranges checked below rely
    /// on.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { Seed = 7 });
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before Radios.Current is
    /// read.
    /// </summary>
    private readonly Radios _radios = Radios.Current;
    private readonly QuestionController _controller;

    public AdaptiveHostTests()
    {
        DisciplineVisuals.Register(_host.Runtime.Assets);
        var unit = Saved.Unit("unit", "chapter");
        // The last digit of the id gives the difficulty, as q0 has 1, q13 has 4 and q49 has 10.
        // That makes 5 questions for each difficulty from 1 to 10.
        unit.Children[0].Questions =
            [.. Enumerable.Range(0, 10 * QUESTIONS_PER_DIFFICULTY).Select(i => Quiz.Question($"q{i}", difficulty: 1 + i % 10))];
        _host.Run(_radios.ActivePlaylist.AddWholeUe(new YearAddress(Saved.Theme("discipline"), Saved.Theme("year")), unit));
        _controller = _host.Show(new QuestionController(Data, _radios.LoopEvents, _radios.QuestionEvents).On("Game"))
            .With(new PlayersController(_radios.LoopEvents, _radios.PlayerEvents, Data));
    }

    private GameplayDataRadio Data => _radios.GameplayData;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_player_who_is_always_right_climbs_and_the_last_step_is_not_saved()
    {
        // Each level is read before that turn's answer. A new game that opens at the level of turn
        // 25 therefore shows that the step earned by the 25th answer was not kept.
        var turns = Play(25, _ => true);

        Assert.Equal(1, turns[0].Level);
        Assert.All(turns.Zip(turns.Skip(1)), pair => Assert.InRange(pair.Second.Level - pair.First.Level, 0.049f, 1.001f));
        var difficulties = turns.ConvertAll(turn => turn.Question.Difficulty);
        Assert.InRange(difficulties[^5..].Average() - difficulties[..5].Average(), 3, 9);
        Assert.Equal(turns[^1].Level, Play(1, _ => true)[0].Level);
    }

    [Fact]
    public void A_player_who_is_always_wrong_sinks_but_only_on_questions_below_the_level()
    {
        // Saved before the game starts, because the level is loaded from there. Starting at 9
        // leaves room to sink.
        new SaveDifficultyData { Difficulty = 9 }.SaveToDisk(
            BaseSoMode.DEFAULT_PROGRESS_TYPE, _radios.ActivePlaylist.GetProgressId());
        var turns = Play(25, _ => false);

        // At level 9, a miss on a question of 8 lowers the level, while a miss on one of 9 or 10
        // must leave it exactly as it was.
        Assert.All(turns.Zip(turns.Skip(1)), pair =>
            Assert.Equal(
                pair.First.Question.Difficulty < pair.First.Level ? -1 : 0, Math.Sign(pair.Second.Level - pair.First.Level)));
        Assert.InRange(turns[^1].Level, 1, 4);
    }

    [Fact]
    public void Every_question_is_played_once_the_missed_first_then_the_new_then_the_known()
    {
        // Even ids are answered rightly and odd ones wrongly, so first[true] holds the known
        // questions and first[false] the missed ones.
        var first = Play(10, question => question.Id[^1] % 2 == 0).Select(turn => turn.Question.Id)
            .ToLookup(id => id[^1] % 2 == 0);
        var second = Play(50, _ => true).ConvertAll(turn => turn.Question.Id);

        Assert.Equal(50, second.Distinct().Count());
        // Questions already answered rightly in the first game are not new. With 5 of them, 45
        // would be counted.
        Assert.Equal(50 - first[true].Count(), Data.Questions.NewCorrectAnswers);

        // The candidate for a wrong answer is chosen first, and so holds back one question of its pool until the very end.
        Assert.InRange(second.TakeWhile(first[false].Contains).Count(), first[false].Count() - 1, first[false].Count());
        // At most 10 questions are known, so at least 40 others should come before them. Taking 38
        // leaves room for two that are held back.
        Assert.Empty(second.Take(38).Intersect(first[true]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Boosts_come_at_their_own_pace_only_when_enabled(bool withBoosts)
    {
        // The first question is one choice, and each turn makes two more: 61 in all.
        Play(30, _ => true, withBoosts);
        // Integer division gives 10 to 20 increases and, below, 6 to 12 decreases. Without boosts
        // both ends are 0, so a single such line fails the test.
        Assert.InRange(Logged("Boost Increase Chances!"), withBoosts ? 61 / 6 : 0, withBoosts ? 61 / 3 : 0);
        Assert.InRange(Logged("Boost Decrease Chances!"), withBoosts ? 61 / 10 : 0, withBoosts ? 61 / 5 : 0);
        Assert.Equal(withBoosts, _host.HasLogged("Conflict resolved"));

        int Logged(string line) => _host.LogEntries.Count(entry => entry.Message == line);
    }

    /// <summary>
    /// Plays up to turnCount questions with a new mode and question host, and returns each question
    /// with the level held before its answer. It stops early when no question is left.
    /// </summary>
    private List<(QuestionData Question, float Level)> Play(
        int turnCount, Func<QuestionData, bool> isRight, bool withBoosts = false)
    {
        var host = new SoQuestionHostWithDifficulty(Data, _radios.ActivePlaylist, _radios.PlayerEvents, withBoosts);
        var idle = new SoStateNewTurnSinglePlayer();
        var mode = _radios.InitData.References.Mode = new SoMode("Test", _radios.LoopEvents, host, idle, idle, []);
        mode.SetGameplayDataFromInitData(Data, _radios.ActivePlaylist, _radios.InitData);
        _host.Run(_controller.Init());
        _host.Run(_controller.CacheFirstQuestion());

        List<(QuestionData, float)> turns = [];
        // The count is tested first, so that no further question is set once enough turns are
        // played.
        while (turns.Count < turnCount && _host.Run(_controller.TrySetQuestion()))
        {
            var question = Data.Questions.CurrentQuestion!;
            // The next questions, one for a right answer and one for a wrong one, are chosen
            // before the answer is known, as they would be in a game.
            _host.Run(_controller.TryCacheNextQuestions());
            turns.Add((question, host.Difficulty));
            // Listeners learn whether the answer is right from Data, so this must be set before
            // the event is raised.
            Data.Players.Local.IsCorrect = isRight(question);
            _radios.PlayerEvents.LocalPlayerAnswered?.Invoke(Data, 0, []);
        }

        // Ends this game on the shared controller, so that another call to Play can initialise it
        // again.
        _host.Run(_controller.Clear());
        return turns;
    }
}
