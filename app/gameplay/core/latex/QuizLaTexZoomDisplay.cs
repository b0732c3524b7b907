using Orvane.Engine.Localization;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>
/// A window that renders a text again at its own larger size, and reports how long an answer's feedback is read.
/// </summary>
public sealed class QuizLaTexZoomDisplay(
    LoopEventsRadio loopEventsRadio,
    PlayerEventsRadio playerEventsRadio,
    GameplayDataRadio gameplayDataRadio,
    IReadOnlyList<Button> closeButtons,
    SceneObject waitingPanel,
    SceneObject container,
    LocalizedLabel titleStringEvent) : Component
{
    private readonly LoopEventsRadio _loopEventsRadio = loopEventsRadio;
    private readonly PlayerEventsRadio _playerEventsRadio = playerEventsRadio;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly IReadOnlyList<Button> _closeButtons = closeButtons;
    private readonly SceneObject _waitingPanel = waitingPanel;
    private readonly SceneObject _container = container;
    private readonly LocalizedLabel _titleStringEvent = titleStringEvent;
    private (string AnswerId, double OpenedTime)? _feedbackBeingRead;

    /// <summary>Counts the closings, so that an opening that has waited can tell whether it is still wanted.</summary>
    private int _closings;

    private Task _generation = Task.CompletedTask;

    public required BaseQuizLaTexDisplay Display { get; init; }

    /// <summary>Renders what <see cref="Display"/> lacks. It stays active, off screen, while the window is closed.</summary>
    public required BaseQuizLaTexDisplay GenerationDisplay { get; init; }

    public AtomType Type { get; set; }
    public bool IsOpen => _container.IsActiveSelf;

    /// <param name="windowTitle">Without one, the previous title stays.</param>
    public async Task Show(
        MoleculeMetaData textData, CancellationToken ct, MathjaxControllerQueue mathjaxQueue, AtomType type,
        QuizLaTexZoomer.ZoomType zoomType, LocalizedString? windowTitle)
    {
        Hide();
        var closings = _closings;
        if (windowTitle is { French.Length: > 0 })
            _titleStringEvent.Text = windowTitle;
        _gameplayDataRadio.Questions.AddAnswerFeedbackTime();
        _container.SetActive(true);
        _waitingPanel.SetActive(true);
        try
        {
            if (!IsRendered(textData.GetData(type)))
                await (_generation = GenerateAfter(_generation));
            if (closings != _closings || ct.IsCancellationRequested)
                return;

            if (zoomType == QuizLaTexZoomer.ZoomType.AnswerFeedback)
            {
                _feedbackBeingRead = (textData.Id, Runtime.Clock.Time);
                _loopEventsRadio.AnswerFeedbackOpened?.Invoke(_gameplayDataRadio, textData.Id);
            }

            Display.DisplayContent(mathjaxQueue, textData, type, fontSize: 0, ct);
        }
        finally
        {
            if (closings == _closings)
                _waitingPanel.SetActive(false);
        }

        // Openings take turns at the one generation display.
        async Task GenerateAfter(Task previous)
        {
            await Task.WhenAny(previous);
            if (closings == _closings)
                await GenerationDisplay.PreloadContent(mathjaxQueue, textData, type, PerformanceCheck.None, fontSize: 0, ct);
        }
    }

    /// <summary>
    /// Does nothing to a closed window: each closing pairs with one opening, in the time marks as in the events.
    /// </summary>
    public void Hide()
    {
        if (!IsOpen)
            return;

        _closings++;
        _container.SetActive(false);
        _gameplayDataRadio.Questions.AddAnswerFeedbackTime();
        Display.Clear();
        if (_feedbackBeingRead is not var (answerId, openedTime))
            return;

        _feedbackBeingRead = null;
        _loopEventsRadio.AnswerFeedbackClosed?.Invoke(_gameplayDataRadio, answerId, (float)(Runtime.Clock.Time - openedTime));
    }

    protected override void OnCreated()
    {
        foreach (var button in _closeButtons)
            button.Clicked += Hide;
    }

    protected override void OnStarted()
    {
        _loopEventsRadio.TurnEnded += Hide;
        _playerEventsRadio.AllPlayersAnswered += Hide;
    }

    protected override void OnDestroyed()
    {
        _loopEventsRadio.TurnEnded -= Hide;
        _playerEventsRadio.AllPlayersAnswered -= Hide;
    }

    private void Hide(GameplayDataRadio _) => Hide();

    private bool IsRendered(AtomMetaData atom) =>
        (atom.DisplayType == AtomDisplayType.Picture || atom.TextTexture.Get(Display.ZoomedTexture) != null)
        && (atom.DisplayType == AtomDisplayType.Text || atom.PictureTexture.Get(Display.ZoomedTexture) != null);
}
