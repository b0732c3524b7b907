using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>
/// Something that a mode adds to the bare question loop. A feature lives for the whole run and its widgets for one scene, so
/// <see cref="Init"/> resets its state and makes anew the widgets that are absent.
/// </summary>
public abstract class BaseSoFeature
{
    /// <summary>The features listed before this one have run up to their first wait, and no further.</summary>
    public abstract Task Init();

    /// <summary>Leaves every event that was joined. It also follows an <see cref="Init"/> that failed.</summary>
    public abstract Task Clear();

    /// <summary>The player has left the game before its end.</summary>
    public virtual void Cancel(GameplayDataRadio gameplayDataRadio) { }
}
