namespace Orvane.Tavrenic.Gameplay.Controllers;

/// <summary>
/// Counts the choices down to a boost, and starts again from a random number between the bounds, both included.
/// </summary>
internal sealed class BoostCooldown(int min, int max, string announcement)
{
    private int _choicesLeft;

    public void Launch() => _choicesLeft = Runtime.Current.Random.Next(min, max + 1);

    /// <summary>Counts one choice, and tells whether it is boosted.</summary>
    public bool CountChoice()
    {
        if (--_choicesLeft > 0)
            return false;
        Log.Info(announcement);
        Launch();
        return true;
    }
}
