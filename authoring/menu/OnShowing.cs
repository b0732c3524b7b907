namespace Orvane.Tavrenic.Authoring.Menu;

/// <summary>Lets a look follow an object that the game shows and hides.</summary>
public sealed class OnShowing(Action<bool> changed) : Component
{
    protected override void OnEnabled() => changed(true);

    protected override void OnDisabled() => changed(false);
}
