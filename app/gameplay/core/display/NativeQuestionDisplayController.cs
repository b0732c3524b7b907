/*
 * Preloads content through one display kept for that purpose: the feedback kinds of the current
 * question first, then the initial content of the cached ones. The base class shows the question
 * and its tiles, and its waits for preloading test the two counts that are raised and lowered
 * here.
 */
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// For the platform where pages cannot be captured. Each text is rendered in place as it is shown, at the size that suits it, so
/// only the pictures are preloaded.
/// </summary>
public sealed class NativeQuestionDisplayController(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    QuestionDisplayParts parts,
    BaseQuizLaTexDisplay questionPreLoadDisplay)
    : BaseQuestionDisplayController(gameplayDataRadio, loopEventsRadio, playerEventsRadio, questionEventsRadio, parts)
{
    private readonly BaseQuizLaTexDisplay _questionPreLoadDisplay = questionPreLoadDisplay;

    protected override bool IsCompatibleWithPlatform() => MathjaxController.UseNativeRender;

    protected override async Task PreLoadQuestions(GameplayDataRadio gameplayData)
    {
        // Copied before the first await, so a change to the cache while feedbacks load does not
        // alter this run.
        var coming = Questions.CachedQuestions.ToArray();
        QuestionPreLoads++;
        FeedbackPreLoads++;
        if (Questions is { ShowFeedbacks: true, CurrentQuestion: { } current })
            await RecursivePreLoadQuestionFeedbacks(current);
        // Lowered before the coming questions load, so a wait for feedbacks can end while those go
        // on.
        FeedbackPreLoads--;
        await RecursivePreLoadQuestion(coming, AtomType.Initial);
        QuestionPreLoads--;
    }

    protected override async Task PreLoadQuestion(QuestionData questionData, AtomType type, bool skipAnswers)
    {
        MoleculeMetaData[] contents = skipAnswers ? [questionData] : [questionData, .. questionData.Answers];
        foreach (var content in contents)
        {
            // One content at a time, because PreloadContent keeps the current piece and type in
            // the shared display, and a second call would overwrite them before the first ends.
            await Attempt(() => _questionPreLoadDisplay.PreloadContent(
                MathjaxRadio.Controllers, content, type, PerformanceCheck.None, fontSize: 0, GameToken));
        }
    }
}
