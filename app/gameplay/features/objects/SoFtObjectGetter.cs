using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>Keeps one hidden object on the gameplay screen, for any number of <see cref="ObjectSetter"/> to show.</summary>
public sealed class SoFtObjectGetter(Template template, GameplayDataRadio gameplayDataRadio) : BaseSoFeature
{
    private readonly Template _template = template;
    private readonly GameplayDataRadio _gameplayDataRadio = gameplayDataRadio;

    /// <summary>None outside a game that lists this feature.</summary>
    public Box? Get { get => field.OrNull(); private set; }

    public override Task Init()
    {
        Get ??= _template.Create(_gameplayDataRadio.References.DisplayHandler.BaseContainer).Inactive().Box;
        return Task.CompletedTask;
    }

    public override Task Clear()
    {
        Get?.Object.SetActive(false);
        return Task.CompletedTask;
    }
}
