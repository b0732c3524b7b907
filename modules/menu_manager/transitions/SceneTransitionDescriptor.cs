namespace Orvane.MenuManager.Transition;

public sealed record SceneTransitionDescriptor : TransitionDescriptor
{
    /// <summary>The seconds for which the screen stays covered before the new scene may come in.</summary>
    public float LoadingMinimumDelay { get; init; }

    /// <summary>Shown over the covered screen.</summary>
    public Template? LoadingScreenTemplate { get; init; }
}
