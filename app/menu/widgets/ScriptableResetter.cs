using Orvane.Tavrenic.Generic;

namespace Orvane.Tavrenic.Menu;

/// <summary>Puts radios back to their defaults when its scene starts.</summary>
public sealed class ScriptableResetter(bool reset, IReadOnlyList<IResettable> instances) : Component
{
    private readonly bool _reset = reset;
    private readonly IReadOnlyList<IResettable> _instances = instances;

    protected override void OnStarted()
    {
        if (!_reset)
            return;
        foreach (var instance in _instances)
            instance.Reset();
    }
}
