/*
 * Turns a click on a button into the opening of a zoom window on whatever a display holds at that
 * moment. SetZoom has to supply the window and the question controller first; until then, or while
 * the display has no data, a click does nothing. The window runs on its own afterwards, as the
 * click does not wait for it.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Controllers;

namespace Orvane.Tavrenic.Gameplay.LaTex;

/// <summary>A button that opens the content of a display in a zoom window.</summary>
/// <param name="forceType">Whether it opens its own <see cref="Type"/> rather than the window's.</param>
public sealed class QuizLaTexZoomer(
    GameplayDataRadio gameplayDataRadio,
    BaseQuizLaTexDisplay display,
    Button zoomButton,
    bool forceType,
    QuizLaTexZoomer.ZoomType zoomType,
    LocalizedString? windowTitle) : Component
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;
    private readonly BaseQuizLaTexDisplay _display = display;
    private readonly Button _zoomButton = zoomButton;
    private readonly bool _forceType = forceType;
    private readonly ZoomType _zoomType = zoomType;
    private readonly LocalizedString? _windowTitle = windowTitle;
    private QuizLaTexZoomDisplay? _zoomDisplay;
    private BaseQuestionDisplayController? _questionDisplayController;

    public enum ZoomType
    {
        Question,
        Answer,
        AnswerFeedback,
    }

    public AtomType Type { get; set; }

    public void SetZoom(QuizLaTexZoomDisplay zoomDisplay, BaseQuestionDisplayController questionDisplayController) =>
        (_zoomDisplay, _questionDisplayController) = (zoomDisplay, questionDisplayController);

    protected override void OnCreated() => _zoomButton.Clicked += Zoom;

    private void Zoom()
    {
        if (_zoomDisplay == null || _questionDisplayController == null || _display.Data is not { } content)
            return;

        var queue = _questionDisplayController.ZoomMathjaxRadio.Controllers;
        // Read at each click, so a change to the window's type counts from the next click on,
        // unless this button forces its own.
        var type = _forceType ? Type : _zoomDisplay.Type;
        // The game's token goes along so that Show, after waiting for a render, puts up no content
        // for a game cancelled in the meantime.
        _zoomDisplay.Show(content, _gameplayDataRadio.Gameloop.GameToken, queue, type, _zoomType, _windowTitle).Forget();
    }
}
