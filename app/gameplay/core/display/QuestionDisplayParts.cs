using Orvane.Tavrenic.Gameplay.LaTex;

namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>The parts of the screen that a question display controller drives.</summary>
public sealed class QuestionDisplayParts
{
    public required QuizLaTexZoomDisplay QuestionZoomDisplay { get; init; }
    public required BaseQuizLaTexDisplay QuestionDisplay { get; init; }
    public required QuizLaTexZoomer QuestionZoomer { get; init; }

    /// <summary>Shared by all the tiles.</summary>
    public required QuizLaTexZoomDisplay AnswerZoomDisplay { get; init; }

    public required Template<AnswerDisplay> AnswerDisplayTemplate { get; init; }

    /// <summary>A column as wide as the question display, which receives the lines of tiles.</summary>
    public required SceneObject AnswerContainer { get; init; }

    public required Button ValidateButton { get; init; }

    /// <summary>Asks for a confirmation when the player validates with nothing selected.</summary>
    public required SceneObject ValidateEmptyPopup { get; init; }

    public required Button ValidateEmptyButton { get; init; }
    public required Button CancelEmptyButton { get; init; }
    public required FadeGroup LoadingIndicator { get; init; }
}
