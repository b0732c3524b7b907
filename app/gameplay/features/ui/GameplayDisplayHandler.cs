using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>Names the places of the gameplay screen where features put their widgets.</summary>
public sealed class GameplayDisplayHandler(GameplayDataRadio gameplayDataRadio) : Component
{
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    /// <summary>For modal popups: drawn over everything else.</summary>
    public required SceneObject Background { get; init; }

    /// <summary>The whole screen, and the parent of the question and answer containers.</summary>
    public required SceneObject BaseContainer { get; init; }

    public required SceneObject HeaderContainer { get; init; }
    public required SceneObject TitleContainer { get; init; }

    /// <summary>For the end screens, which stay when the base and header containers are hidden.</summary>
    public required SceneObject BelowTitleContainer { get; init; }

    public required Label TitleLabel { get; init; }
    public required SceneObject QuestionContainer { get; init; }

    /// <summary>Shares its parent with the two answer containers: the answers move between the anchors of these.</summary>
    public required SceneObject BelowQuestionContainer { get; init; }

    public required SceneObject AnswerContainer { get; init; }
    public required SceneObject BelowAnswerContainer { get; init; }

    protected override void OnCreated() => _gameplayDataRadio.References.DisplayHandler = this;
}
