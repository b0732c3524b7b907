/*
 * Drives a question from its introduction to the end of its turn, in answer to events of the
 * injected radios. The text is shown first, then the shuffled tiles one by one, and last the
 * validate button, after which QuestionDisplayed is raised. The local player's answer freezes the
 * tiles; correction and feedback follow on their own events, and the end of the turn hides the
 * question and returns the tiles to the pool. A new question appends to the lists of tiles and
 * lines, so the previous one must be hidden first.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.LaTex;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Puts the question and its answers on screen, takes the player's validation, and shows the correction and the feedback. How
/// they are rendered is the subclass's business. On a platform that it does not suit, the controller stays inert.
/// </summary>
public abstract partial class BaseQuestionDisplayController(
    GameplayDataRadio gameplayDataRadio,
    LoopEventsRadio loopEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    QuestionEventsRadio questionEventsRadio,
    QuestionDisplayParts parts) : Component
{
    public const int AFTER_QUESTION_APPEARANCE_DELAY = 500;
    public const int AFTER_ANSWER_APPEARANCE_DELAY = 300;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly QuestionEventsRadio _questionEventsRadio = questionEventsRadio;
    private readonly List<AnswerDisplay> _enabledAnswerDisplays = [];
    private readonly List<SceneObject> _enabledAnswerLines = [];

    /// <summary>The pages that render everything but the zoom windows.</summary>
    public required MathjaxRadio MathjaxRadio { get; init; }

    public required MathjaxRadio ZoomMathjaxRadio { get; init; }

    /// <summary>The tiles on screen, in their order.</summary>
    public IReadOnlyList<AnswerDisplay> ShownAnswers => _enabledAnswerDisplays;

    protected QuestionDisplayParts Parts { get; } = parts;
    /// <summary>
    /// Built at first use because the pool needs this controller, which a property initializer
    /// cannot refer to.
    /// </summary>
    protected AnswerTilePool Tiles => field ??= new AnswerTilePool(Parts, this);
    protected GameplayDataRadio.QuestionsData Questions => _gameplayDataRadio.Questions;
    protected CancellationToken GameToken => _gameplayDataRadio.Gameloop.GameToken;

    public void SetValidateButtonInteractable(bool interactable) => Parts.ValidateButton.Interactable = interactable;

    /// <summary>One tile for each id: the selection and the correction know an answer by its id alone.</summary>
    protected static List<AnswerData> DistinctAnswers(QuestionData question) =>
        [.. question.Answers.DistinctBy(answer => answer.Id)];

    /// <summary>
    /// The answer must not change during the controller's life, since creation, start and enabling
    /// each ask again. The two subclasses give opposite answers, so one of them works and the other
    /// stays inert.
    /// </summary>
    protected abstract bool IsCompatibleWithPlatform();

    /// <summary>
    /// Started without being awaited when questions are cached. An override must raise
    /// QuestionPreLoads before its first await and lower it at the end, as the wait for preloading
    /// tests that count for zero.
    /// </summary>
    protected abstract Task PreLoadQuestions(GameplayDataRadio gameplayData);

    protected abstract Task PreLoadQuestion(QuestionData questionData, AtomType type, bool skipAnswers);

    protected virtual Task DisplayQuestion(QuestionData questionData, AtomType type)
    {
        ShowContent(Parts.QuestionDisplay, questionData, type);
        return Task.CompletedTask;
    }

    protected virtual async Task DisplayAnswers(
        List<AnswerDisplay> answersDisplay, List<AnswerData> answersData, AtomType type, CancellationToken cancellationToken)
    {
        // Every tile gets its content and a zero scale before the first one appears, so none is
        // seen ahead of its turn. Tiles and answers are paired by position.
        foreach (var (tile, answer) in answersDisplay.Zip(answersData))
        {
            ShowContent(tile.LatexDisplay, answer, type);
            tile.Box.Scale = Vector2.Zero;
        }

        // The token is read before each tile: if the game is cancelled while the second of four
        // appears, the third and fourth keep their zero scale and are not enabled.
        foreach (var tile in answersDisplay.TakeWhile(_ => !cancellationToken.IsCancellationRequested))
        {
            tile.EnableSelectAnswer();
            tile.Clear();
            await tile.Appear();
            UiClip.Step.Play();
        }
    }

    protected override void OnCreated()
    {
        if (IsCompatibleWithPlatform())
            _gameplayDataRadio.References.QuestionDisplayController = this;
    }

    protected override void OnStarted()
    {
        if (!IsCompatibleWithPlatform())
            return;

        Parts.QuestionDisplay.Object.Get<QuizLaTexZoomer>()?.SetZoom(Parts.QuestionZoomDisplay, this);
        Parts.ValidateButton.Clicked += ValidateAnswers;
        // The receiver is read once, here, so LocalAnswerController must already be set;
        // ValidateAnswers reads it at each click instead. Handlers run in the order they are
        // added, so the empty answer is sent before the popup closes.
        Parts.ValidateEmptyButton.Clicked += _gameplayDataRadio.References.LocalAnswerController.ValidateAnswer;
        Parts.ValidateEmptyButton.Clicked += HideEmptyPopup;
        Parts.CancelEmptyButton.Clicked += HideEmptyPopup;
        Parts.ValidateButton.Object.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (!IsCompatibleWithPlatform())
            return;

        // Each handler added here needs its removal in OnDisabled, or a second enabling would make
        // it run twice for one event.
        _loopEventsRadio.GameInitialized += OnGameInitialized;
        _loopEventsRadio.GameCancelled += OnGameCancelled;
        _loopEventsRadio.TurnEnded += HideQuestion;
        _questionEventsRadio.QuestionsCached += StartPreLoadQuestions;
        _questionEventsRadio.QuestionIntroduced += DisplayInitialQuestion;
        _questionEventsRadio.QuestionRetried += OnQuestionRetried;
        _questionEventsRadio.FeedbackIntroduced += ShowRightAndWrongAnswers;
        _questionEventsRadio.FeedbackDisplayed += ShowFeedbacks;
        _playerEventsRadio.LocalPlayerAnswered += FreezeSelectedAnswers;
    }

    protected override void OnDisabled()
    {
        _loopEventsRadio.GameInitialized -= OnGameInitialized;
        _loopEventsRadio.GameCancelled -= OnGameCancelled;
        _loopEventsRadio.TurnEnded -= HideQuestion;
        _questionEventsRadio.QuestionsCached -= StartPreLoadQuestions;
        _questionEventsRadio.QuestionIntroduced -= DisplayInitialQuestion;
        _questionEventsRadio.QuestionRetried -= OnQuestionRetried;
        _questionEventsRadio.FeedbackIntroduced -= ShowRightAndWrongAnswers;
        _questionEventsRadio.FeedbackDisplayed -= ShowFeedbacks;
        _playerEventsRadio.LocalPlayerAnswered -= FreezeSelectedAnswers;
    }

    private void DisplayInitialQuestion(GameplayDataRadio gameplayData)
    {
        Questions.SetQuestionStartTime();
        if (Questions.CurrentQuestion is { } question)
            DisplayQuestionWithAnswers(question, AtomType.Initial).Forget();
    }

    private async Task DisplayQuestionWithAnswers(QuestionData questionData, AtomType type)
    {
        var cancellation = GameToken;
        if (cancellation.IsCancellationRequested)
            return;

        // ShowFeedbacks moves the zoomer to a feedback type, so each new display has to set it
        // back.
        Parts.QuestionZoomer.Type = Parts.QuestionZoomDisplay.Type = Parts.AnswerZoomDisplay.Type = type;
        Parts.QuestionDisplay.Object.SetActive(true);
        await DisplayQuestion(questionData, type);
        await Wait.Milliseconds(AFTER_QUESTION_APPEARANCE_DELAY, cancellation);

        // Duplicates go before the shuffle: ids a, b, a give two answers against a Length of 3,
        // hence two tiles and the warning.
        var answers = DistinctAnswers(questionData).Randomize();
        if (answers.Count < questionData.Answers.Length)
            Log.Warning("Duplicate answer id detected");
        _enabledAnswerDisplays.AddRange(Tiles.Take(answers.Count, Parts.AnswerContainer, _enabledAnswerLines));
        // The tiles go in as a copy because HideQuestion can run during the reveal and hand the
        // field's list to the pool, and a list modified while it is enumerated throws.
        await DisplayAnswers([.. _enabledAnswerDisplays], answers, type, cancellation);
        await Wait.Milliseconds(AFTER_ANSWER_APPEARANCE_DELAY, cancellation);

        Parts.ValidateButton.Object.SetActive(true);
        _questionEventsRadio.QuestionDisplayed?.Invoke(_gameplayDataRadio);
    }

    /// <summary>A text that could not be rendered is logged and left out, so that the turn stays playable.</summary>
    private void ShowContent(BaseQuizLaTexDisplay display, MoleculeMetaData content, AtomType type) =>
        Log.Guard(display, shown => shown.DisplayContent(MathjaxRadio.Controllers, content, type, fontSize: 0, GameToken));

    /// <summary>
    /// Raises no event, which lets a retry clear the screen without reporting a closed feedback.
    /// </summary>
    private void HideQuestion()
    {
        Parts.QuestionDisplay.Object.SetActive(false);
        Tiles.GiveBack(_enabledAnswerDisplays, _enabledAnswerLines);
    }

    /// <summary>The feedback counts as closed whenever the question has one, whether or not it was opened.</summary>
    private void HideQuestion(GameplayDataRadio gameplayData)
    {
        HideQuestion();
        if (Questions.CurrentQuestion is { ContainsFeedback: true })
            _loopEventsRadio.GlobalFeedbackClosed?.Invoke(gameplayData, Questions.FeedBackShownTime);
    }

    private void OnQuestionRetried(GameplayDataRadio gameplayData)
    {
        // The old tiles must go back first, because displaying the question appends new ones to
        // the same lists.
        HideQuestion();
        DisplayInitialQuestion(gameplayData);
    }

    private void OnGameCancelled(GameplayDataRadio _)
    {
        // Goes through the overload that raises GlobalFeedbackClosed, so a game cancelled during a
        // turn still reports it when the question has a feedback.
        HideQuestion(_gameplayDataRadio);
        HideValidation();
    }

    private void ValidateAnswers()
    {
        var selection = _gameplayDataRadio.References.LocalAnswerController;
        if (selection.SelectedAnswersCount > 0)
            selection.ValidateAnswer();
        else
            Parts.ValidateEmptyPopup.SetActive(true);
    }

    private void FreezeSelectedAnswers(GameplayDataRadio gameplayData, int localPlayerId, string[] answers)
    {
        _enabledAnswerDisplays.ForEach(tile => tile.DisableSelectAnswer());
        HideValidation();
    }

    // The timer can answer for the player while the popup is open, and its button would then answer a second time.
    private void HideValidation()
    {
        Parts.ValidateButton.Object.SetActive(false);
        HideEmptyPopup();
    }

    private void HideEmptyPopup() => Parts.ValidateEmptyPopup.SetActive(false);

    /// <summary>
    /// The first match wins: a correct player gets GoodFeedback, one with IsCorrect false and
    /// CorrectAnswers 1 gets MediumFeedback, and 0 gives BadFeedback, as does a null local player,
    /// which no property pattern matches. With feedbacks off the type stays Initial.
    /// </summary>
    private AtomType FeedbackType() => !Questions.ShowFeedbacks ? AtomType.Initial : _gameplayDataRadio.Players.Local switch
    {
        { IsCorrect: true } => AtomType.GoodFeedback,
        { CorrectAnswers: > 0 } => AtomType.MediumFeedback,
        _ => AtomType.BadFeedback,
    };

    private void ShowRightAndWrongAnswers(GameplayDataRadio gameplayData)
    {
        // A retry shows the question again, so marking the tiles now would give its answer away.
        if (gameplayData.Players.ShouldRetry || Questions.CurrentQuestion is not { } question)
            return;

        foreach (var tile in _enabledAnswerDisplays)
        {
            tile.ShowCorrection(question);
            tile.SetFeedback(FeedbackType());
        }
    }

    private void ShowFeedbacks(GameplayDataRadio gameplayData)
    {
        // HideQuestion deactivates the display, so an inactive one means the question has left the
        // screen and its feedback would come too late.
        var isSettledOnScreen = Parts.QuestionDisplay.Object.IsActiveSelf && !gameplayData.Players.ShouldRetry;
        if (!isSettledOnScreen || !Questions.ShowFeedbacks || Questions.CurrentQuestion is not { } question)
            return;

        // Starting the clock drops the mark of a window opened during the verdict, whose closing would then pass for an opening.
        Questions.SetFeedbackStartTime();
        if (Parts.AnswerZoomDisplay.IsOpen || Parts.QuestionZoomDisplay.IsOpen)
            Questions.AddAnswerFeedbackTime();

        // FeedbackType cannot return Initial here, as ShowFeedbacks was tested above. Zoomer and
        // display take the same type, so that the zoom matches the text on screen.
        Parts.QuestionZoomer.Type = FeedbackType();
        ShowContent(Parts.QuestionDisplay, question, FeedbackType());
        if (question.ContainsFeedback)
            _loopEventsRadio.GlobalFeedbackOpened?.Invoke(gameplayData);
    }
}
