using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Gameplay.Features;

namespace Orvane.Tests.App.Gameplay;

/// <summary>A feature that starts as the test says, and counts the calls it gets.</summary>
internal sealed class ProbeFeature(Func<Task>? init = null) : BaseSoFeature
{
    public List<string> Calls { get; } = [];

    public override Task Init()
    {
        Calls.Add(nameof(Init));
        return init?.Invoke() ?? Task.CompletedTask;
    }

    public override Task Clear()
    {
        Calls.Add(nameof(Clear));
        return Task.CompletedTask;
    }

    public override void Cancel(GameplayDataRadio gameplayDataRadio) => Calls.Add(nameof(Cancel));
}
