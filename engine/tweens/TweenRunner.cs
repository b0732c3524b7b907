namespace Orvane.Engine.Tweens;

/// <summary>Moves the game's tweens on, in the order in which they were made.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];

    public TweenRunner() => Runtime.Current.Scenes.Unloaded += KillSceneTweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Tick()
    {
        _tweens.RemoveAll(static tween => tween.IsKilled || tween.Parent != null);
        for (int i = 0, count = _tweens.Count; i < count; i++)
            Advance(_tweens[i]);
    }

    /// <summary>A tween whose callback fails is killed, so that it neither fails at every frame nor holds its awaiters.</summary>
    private static void Advance(Tween tween)
    {
        try
        {
            tween.Tick();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    private void KillSceneTweens()
    {
        foreach (var tween in _tweens.FindAll(static tween => tween.Parent == null && (!tween.HasOwner || tween.HasLostOwner)))
            tween.Kill();
    }
}
