using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Renders the feedbacks and the coming questions off screen while the player thinks, so that showing them only copies textures.
/// The off-screen display and container must be active, and of the same size as those on screen.
/// </summary>
public sealed class DefaultQuestionDisplayController(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    QuestionDisplayParts parts,
    BaseQuizLaTexDisplay questionPreLoadDisplay,
    SceneObject answerPreLoadContainer)
    : BaseQuestionDisplayController(gameplayDataRadio, loopEventsRadio, playerEventsRadio, questionEventsRadio, parts)
{
    private const float MAX_SIZE_DEVIANCE = 6;
    private const int CANCELLED_FONT_SIZE = int.MaxValue;

    private readonly BaseQuizLaTexDisplay _questionPreLoadDisplay = questionPreLoadDisplay;
    private readonly SceneObject _answerPreLoadContainer = answerPreLoadContainer;
    private Task _lastRun = Task.CompletedTask;

    private MathjaxControllerQueue Queue => MathjaxRadio.Controllers;

    protected override bool IsCompatibleWithPlatform() => !MathjaxController.UseNativeRender;

    protected override Task PreLoadQuestions(GameplayDataRadio gameplayData) => _lastRun = PreLoadAfter(_lastRun);

    protected override async Task PreLoadQuestion(QuestionData questionData, AtomType type, bool skipAnswers)
    {
        await Attempt(() => _questionPreLoadDisplay.PreloadContent(
            Queue, questionData, type, PerformanceCheck.Manage, fontSize: 0, GameToken));
        if (!skipAnswers)
            await Attempt(() => PreLoadAnswers(questionData, type));
    }

    /// <summary>Starts the work of each answer a frame after the previous one's, and waits for all, failed or not.</summary>
    private static async Task Staggered(int count, Func<int, Task> start)
    {
        List<Task> started = [];
        for (var i = 0; i < count; i++)
        {
            await Wait.NextFrame();
            started.Add(start(i));
        }

        await Task.WhenAll(started);
    }

    /// <summary>The answers are shuffled between preloading and showing, so any tile's texture must suit any other.</summary>
    private static void CheckAnswerDisplaysSizeDeviance(QuestionData questionData, List<AnswerDisplay> answerDisplays)
    {
        var deviance = answerDisplays.Sum(tile => Vector2.Distance(answerDisplays[0].Box.Size, tile.Box.Size));
        if (deviance <= MAX_SIZE_DEVIANCE)
            return;

        Log.Warning($"{questionData.Id} - Deviance of answer displays size is too high ({deviance}).");
        foreach (var tile in answerDisplays)
            Log.Warning($"{tile.Box.Size.X} - {tile.Box.Size.Y} - {tile.Object.Parent?.GetHashCode()}");
    }

    // Runs take turns, since they share the off-screen display and container.
    private async Task PreLoadAfter(Task previousRun)
    {
        var feedbacks = Questions.ShowFeedbacks ? 1 : 0;
        QuestionPreLoads++;
        FeedbackPreLoads += feedbacks;
        try
        {
            await Wait.Until(() => (IsMathjaxReady && previousRun.IsCompleted) || GameToken.IsCancellationRequested, Lifetime);
            var coming = Questions.CachedQuestions.ToArray();
            if (Questions is { ShowFeedbacks: true, CurrentQuestion: { } current })
            {
                await RecursivePreLoadQuestionFeedbacks(current);
                await Attempt(() => Queue.WaitUntilAllMathjaxControllersAreCleared(GameToken));
            }

            FeedbackPreLoads -= feedbacks;
            feedbacks = 0;
            await RecursivePreLoadQuestion(coming, AtomType.Initial);
        }
        finally
        {
            Queue.ResetMathjaxParents();
            QuestionPreLoads--;
            FeedbackPreLoads -= feedbacks;
        }
    }

    /// <summary>All at one font size, the largest at which each fits its tile.</summary>
    private async Task PreLoadAnswers(QuestionData questionData, AtomType type)
    {
        var answers = DistinctAnswers(questionData);
        List<SceneObject> lines = [];
        var tiles = Tiles.Take(answers.Count, _answerPreLoadContainer, lines);
        try
        {
            await Wait.NextFrame();
            Runtime.Stage.UpdateLayout();
            CheckAnswerDisplaysSizeDeviance(questionData, tiles);

            List<int> sizes = [];
            await Staggered(tiles.Count, async i => sizes.Add(await GetAnswerFontSize(tiles[i], answers[i], type)));
            var fontSize = sizes.Where(size => size != CANCELLED_FONT_SIZE).DefaultIfEmpty().Min();
            await Staggered(tiles.Count, i => PreLoadAnswer(tiles[i], answers[i], type, fontSize));
            await Wait.NextFrame();
        }
        finally
        {
            Tiles.GiveBack(tiles, lines);
        }
    }

    /// <summary>An answer whose probe fails has no say in the size.</summary>
    private async Task<int> GetAnswerFontSize(AnswerDisplay display, AnswerData data, AtomType type)
    {
        var size = CANCELLED_FONT_SIZE;
        await Attempt(async () => size = await display.GetFontSize(Queue, data, type, GameToken));
        return size;
    }

    private Task PreLoadAnswer(AnswerDisplay display, AnswerData data, AtomType type, int fontSize) =>
        Attempt(() => display.GenerateTextures(Queue, data, type, fontSize, GameToken));
}
