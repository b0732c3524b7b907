using Orvane.Engine.Tweens;
using Orvane.LaTex.Data;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Controllers;

// The maths pages, and the waits that hold the game back until what it is about to show has been rendered.
public abstract partial class BaseQuestionDisplayController
{
    private const float LOADING_FADE_SECONDS = 0.25f;

    private static readonly AtomType[] FeedbackTypes =
        [AtomType.GlobalFeedback, AtomType.GoodFeedback, AtomType.MediumFeedback, AtomType.BadFeedback];

    private Tween? _loadingFade;

    protected bool IsMathjaxReady { get; private set; }

    /// <summary>
    /// The preload runs that have not ended. A count, so that one run's end does not hide another that goes on.
    /// </summary>
    protected int QuestionPreLoads { get; set; }

    /// <summary>Those of them that have feedbacks still to render.</summary>
    protected int FeedbackPreLoads { get; set; }

    public async Task WaitUntilPreLoadingFinished(bool displayLoadingIndicator)
    {
        if (displayLoadingIndicator && !IsReadyAfter(QuestionPreLoads))
            FadeLoadingIndicator(1);
        await Wait.Until(() => IsReadyAfter(QuestionPreLoads), Lifetime);
        if (displayLoadingIndicator)
            FadeLoadingIndicator(0);
    }

    public Task WaitUntilFeedbacksLoadingFinished() => Wait.Until(() => IsReadyAfter(FeedbackPreLoads), Lifetime);

    /// <summary>
    /// To call before the scene is left: a page that is lent lies in the scene, and would be destroyed with it.
    /// </summary>
    public void DetachAllMathjaxControllers()
    {
        MathjaxRadio.Controllers.CleanAllDetachedControllers();
        ZoomMathjaxRadio.Controllers.CleanAllDetachedControllers();
    }

    protected async Task RecursivePreLoadQuestion(IEnumerable<QuestionData> questionDataList, AtomType type)
    {
        foreach (var question in questionDataList.TakeWhile(_ => !GameToken.IsCancellationRequested))
            await PreLoadQuestion(question, type, skipAnswers: false);
    }

    protected async Task RecursivePreLoadQuestionType(QuestionData questionData, IEnumerable<AtomType> types)
    {
        foreach (var type in types.TakeWhile(_ => !GameToken.IsCancellationRequested))
            await PreLoadQuestion(questionData, type, skipAnswers: true);
    }

    protected Task RecursivePreLoadQuestionFeedbacks(QuestionData questionData) =>
        RecursivePreLoadQuestionType(questionData, FeedbackTypes);

    /// <summary>One step of a run, skipped once the game is over. Its failure is logged and stops no other step.</summary>
    protected async Task Attempt(Func<Task> step)
    {
        if (IsDestroyed || GameToken.IsCancellationRequested)
            return;
        try
        {
            await step().WasCancelled();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>A cancelled game waits for nothing: its pages may never be started.</summary>
    private bool IsReadyAfter(int preLoads) => (IsMathjaxReady && preLoads == 0) || GameToken.IsCancellationRequested;

    private void FadeLoadingIndicator(float alpha)
    {
        var indicator = Parts.LoadingIndicator;
        _loadingFade?.Kill();
        if (alpha > 0)
            indicator.Object.SetActive(true);
        _loadingFade = indicator.FadeTo(alpha, LOADING_FADE_SECONDS).WhenCompleted(() => indicator.Object.SetActive(alpha > 0));
    }

    private void StartPreLoadQuestions(GameplayDataRadio gameplayData) =>
        Log.Guard(gameplayData, data => PreLoadQuestions(data).Forget());

    private void OnGameInitialized(GameplayDataRadio _)
    {
        if (!GameToken.IsCancellationRequested)
            InitializeMathjaxControllers().Forget();
    }

    private async Task InitializeMathjaxControllers()
    {
        IsMathjaxReady = false;
        var (main, zoom) = (MathjaxRadio.Controllers, ZoomMathjaxRadio.Controllers);
        try
        {
            if (main.Container == null || zoom.Container == null)
                await RebuildMathjaxContainer(main, zoom);

            main.Container?.Object.SetActive(true);
            Log.Info("Waiting mathjax initialization");
            await main.Initialize(UpdateType.ADAPT_FONT_SIZE, container: null);
            zoom.Initialize(UpdateType.ADAPT_FONT_SIZE, container: null).Forget();
            IsMathjaxReady = true;
            main.Container?.Object.SetActive(false);
            Log.Info("Mathjax initialized");
        }
        catch (Exception exception) when (!IsDestroyed && !GameToken.IsCancellationRequested)
        {
            _gameplayDataRadio.References.FailureHandler.Report(GameFailure.Rendering, exception);
        }
    }

    private static async Task RebuildMathjaxContainer(MathjaxControllerQueue main, MathjaxControllerQueue zoom)
    {
        var container = await MathjaxControllerQueue.CreateStaticContainer();
        if (main.Container == null)
        {
            main.Clear();
            await main.Initialize(UpdateType.ADAPT_FONT_SIZE, container);
        }

        if (zoom.Container == null)
        {
            zoom.Clear();
            zoom.Initialize(UpdateType.ADAPT_FONT_SIZE, container).Forget();
        }
    }
}
