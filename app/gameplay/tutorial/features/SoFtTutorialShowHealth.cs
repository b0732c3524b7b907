using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tavrenic.Gameplay.Tutorial.Feature;

/// <summary>Points at the lives, which are counted on screen from then on. The player UI must have been started.</summary>
public sealed class SoFtTutorialShowHealth(
    LoopEventsRadio loopEventsRadio,
    SoTutorialEventsRadio tutorialEventsRadio,
    SoFtPlayerUI playerUIFeature,
    ObjectSetter arrowSetter) : FirstLinePointer(loopEventsRadio, tutorialEventsRadio, arrowSetter)
{
    private readonly SoFtPlayerUI _playerUIFeature = playerUIFeature;

    protected override ISceneNode Introduce(GameplayDataRadio data)
    {
        _playerUIFeature.Synchronize();
        return _playerUIFeature.PlayerUIs[data.Players.LocalPlayerId].Health.HealthIcon;
    }
}
