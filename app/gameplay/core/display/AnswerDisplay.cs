/*
 * Ties an answer's text, its two buttons and its colours to a single state. Initialize prepares a
 * new tile, and Clear resets it between questions. While selection is enabled, a tap asks the
 * local answer controller, whose reply sets the state; ShowCorrection later turns that selection
 * into a verdict. Taps, corrections and feedback all read Answer, so the LaTeX display must hold
 * its data by then. The text itself is measured, preloaded and drawn by that display.
 */
using Orvane.Engine.Tweens;
using Orvane.LaTex.Display;
using Orvane.LaTex.Mathjax;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;
using Orvane.Tavrenic.Gameplay.UI;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>
/// One answer's tile: a tap toggles it, and its colours then tell how it fared. It is reused from question to question.
/// </summary>
/// <param name="avatars">Where the players' markers go, and what they are made from.</param>
public sealed class AnswerDisplay(
    GameplayDataRadio gameplayDataRadio,
    BaseQuizLaTexDisplay latexDisplay,
    AnswerColoring coloring,
    QuizLaTexZoomer initialTextZoomer,
    QuizLaTexZoomer correctionZoomer,
    Button correctionButton,
    Button selectButton,
    (SceneObject Container, Template<FtPlayerAvatar> Template)? avatars = null) : Component
{
    public const float SCALE_ANIM_DURATION = 0.5f;

    /// <summary>How long after one tile the next starts to appear.</summary>
    public const int DELAY_MS = 300;

    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly AnswerColoring _coloring = coloring;
    private readonly QuizLaTexZoomer _initialTextZoomer = initialTextZoomer;
    private readonly QuizLaTexZoomer _correctionZoomer = correctionZoomer;
    private readonly Button _correctionButton = correctionButton;
    private readonly Button _selectButton = selectButton;
    private readonly List<FtPlayerAvatar> _avatarDisplays = [];
    private AnswerDisplayState _state;
    /// <summary>
    /// Kept so that OnDisabled can stop a growth still under way.
    /// </summary>
    private Tween? _appearance;

    /// <summary>For the look: raised whenever the tile takes the colours of a state.</summary>
    public event Action<AnswerDisplayState>? StateShown;

    public BaseQuizLaTexDisplay LatexDisplay { get; } = latexDisplay;

    public AnswerDisplayState State
    {
        get => _state;
        set
        {
            // Setting the same state again neither repaints, which would restart a blink, nor
            // raises StateShown.
            if (_state == value)
                return;
            _state = value;
            SetVisual();
        }
    }

    /// <exception cref="InvalidOperationException">The tile has not been given an answer.</exception>
    public MoleculeMetaData Answer =>
        LatexDisplay.Data ?? throw new InvalidOperationException($"\"{Object.Name}\" shows no answer.");

    /// <summary>
    /// Call once per tile, as AnswerTilePool does on creating it: each call adds another marker for
    /// every player. The state is set without painting.
    /// </summary>
    public void Initialize(QuizLaTexZoomDisplay zoomDisplay, BaseQuestionDisplayController questionDisplayController)
    {
        _state = AnswerDisplayState.NotSelected;
        SetPlayersAvatars();
        SetZoomers(zoomDisplay, questionDisplayController);
    }

    public void Clear()
    {
        _state = AnswerDisplayState.NotSelected;
        // The field is written directly and painted here, because the setter would skip a tile
        // that is already NotSelected.
        SetVisual();
        _correctionButton.Object.SetActive(false);
        _avatarDisplays.ForEach(marker => marker.Object.SetActive(false));
    }

    /// <summary>
    /// Pair each call with DisableSelectAnswer: a handler added twice would run twice for one tap,
    /// and a single removal takes off only one.
    /// </summary>
    public void EnableSelectAnswer()
    {
        _selectButton.Clicked += SelectAnswer;
        _selectButton.Interactable = true;
    }

    public void DisableSelectAnswer()
    {
        // Removing a handler that is not attached does nothing, so OnDisabled can call this even
        // after selection was already disabled.
        _selectButton.Clicked -= SelectAnswer;
        _selectButton.Interactable = false;
    }

    /// <summary>
    /// Expects NotSelected or Selected, so call it once per question. A right answer left out
    /// becomes Missing; a second call would then match the next case and turn it into True.
    /// </summary>
    public void ShowCorrection(QuestionData questionData) => State = (questionData.Answer(Answer.Id).IsCorrect, State) switch
    {
        (true, AnswerDisplayState.NotSelected) => AnswerDisplayState.Missing,
        (true, _) => AnswerDisplayState.True,
        (false, AnswerDisplayState.Selected) => AnswerDisplayState.False,
        (false, _) => AnswerDisplayState.Discard,
    };

    /// <summary>Offers the answer's feedback, if it has one.</summary>
    public void SetFeedback(AtomType type)
    {
        // An answer whose text of this type equals its initial text counts as having no feedback,
        // and its button stays as it was.
        if (Answer.GetData(type) == Answer.InitialText)
            return;
        _correctionButton.Object.SetActive(true);
        _correctionZoomer.Type = type;
    }

    /// <summary>Completes before the animation does, so that the tiles appear in a ripple.</summary>
    public Task Appear()
    {
        // The tile grows from nothing for 500 ms while the task ends after 300. Awaited one after
        // another, three tiles start at 0, 300 and 600 ms, and the last settles at 1100.
        Box.Scale = Vector2.Zero;
        _appearance = Box.ScaleTo(1, SCALE_ANIM_DURATION).Eased(Ease.OutBounce);
        return Wait.Milliseconds(DELAY_MS, Lifetime);
    }

    public Task<int> GetFontSize(
        MathjaxControllerQueue mathjaxControllerQueue, MoleculeMetaData textData, AtomType type,
        CancellationToken cancellationToken) =>
        LatexDisplay.GetFontSize(mathjaxControllerQueue, textData, type, cancellationToken);

    public Task GenerateTextures(
        MathjaxControllerQueue mathjaxControllerQueue, MoleculeMetaData textData, AtomType type, int fontSize,
        CancellationToken cancellationToken) =>
        LatexDisplay.PreloadContent(mathjaxControllerQueue, textData, type, PerformanceCheck.Report, fontSize, cancellationToken);

    public void DisplayContent(
        MathjaxControllerQueue mathjaxControllerQueue, MoleculeMetaData textData, AtomType type, int fontSize,
        CancellationToken cancellationToken) =>
        LatexDisplay.DisplayContent(mathjaxControllerQueue, textData, type, fontSize, cancellationToken);

    // A tile that is put away may be rendering off screen a moment later, and must hold still for it.
    protected override void OnDisabled()
    {
        DisableSelectAnswer();
        // A growth cut short here does not carry over to the next use: AnswerTilePool sets the
        // scale to one when it hands the tile out.
        _appearance?.Kill();
        _coloring.StopBlinking();
    }

    private void SetPlayersAvatars()
    {
        // Without a container and template the tile gets no markers. Otherwise there is one per
        // player listed at this moment, inactive at first.
        if (avatars is not var (container, template))
            return;
        foreach (var player in _gameplayDataRadio.Players.List)
            _avatarDisplays.Add(template.Create(container).Set(marker => marker.SetData(player)).Inactive());
    }

    private void SetZoomers(QuizLaTexZoomDisplay zoomDisplay, BaseQuestionDisplayController questionDisplayController)
    {
        _initialTextZoomer.SetZoom(zoomDisplay, questionDisplayController);
        _correctionZoomer.SetZoom(zoomDisplay, questionDisplayController);
    }

    /// <summary>
    /// The controller's reply decides, not the tile's own state, so a tap that it does not accept
    /// as a selection leaves or makes the tile NotSelected.
    /// </summary>
    private void SelectAnswer() => State = _gameplayDataRadio.References.LocalAnswerController.SelectAnswer(Answer.Id)
        ? AnswerDisplayState.Selected
        : AnswerDisplayState.NotSelected;

    private void SetVisual()
    {
        // Colours come first, so listeners of StateShown run after the tile is painted.
        _coloring.Show(_state);
        StateShown?.Invoke(_state);
    }
}
