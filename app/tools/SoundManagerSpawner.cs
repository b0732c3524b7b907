namespace Orvane.Tavrenic.Tools;

/// <summary>Lets any scene be the first: the sound manager is made once per run, and keeps itself across scenes.</summary>
public sealed class SoundManagerSpawner(Template template) : Component
{
    private readonly Template _template = template;

    protected override void OnCreated()
    {
        var state = Runtime.Shared<State>();
        if (state.FirstPass)
            return;
        _template.Create();
        state.FirstPass = true;
    }

    private sealed class State
    {
        public bool FirstPass { get; set; }
    }
}
