using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Authoring.Kit;

// Small movements, and the moments to hang them on.
public static partial class Widgets
{
    private const float POP_SECONDS = 0.3f;
    private const float SHAKE_SECONDS = 0.45f;
    private const float SHAKE_REACH = 18;
    private const int SHAKE_SWINGS = 6;

    /// <summary>Runs each time the node becomes active in the scene.</summary>
    public static T WhenShown<T>(this T node, Action action) where T : ISceneNode => node.With(new Moments(shown: action));

    /// <summary>Runs each time the node stops being active, also as its scene is unloaded.</summary>
    public static T WhenHidden<T>(this T node, Action action) where T : ISceneNode => node.With(new Moments(hidden: action));

    /// <summary>Runs during layout, before the node's children are placed.</summary>
    public static T WhenResized<T>(this T node, Action<Vector2> action) where T : ISceneNode =>
        node.With(new Moments(resized: action));

    /// <summary>Runs in the first frame in which the node is active, then whenever the value has changed.</summary>
    public static T WhenChanged<T, TValue>(this T node, Func<TValue> read, Action<TValue> action) where T : ISceneNode =>
        node.With(new Watcher<TValue>(read, action));

    /// <summary>Springs to its full size each time it is shown.</summary>
    public static T PopsIn<T>(this T node, float from = 0.88f) where T : ISceneNode => node.WhenShown(() => node.Pop(from));

    /// <summary>Springs to its full size from another scale.</summary>
    public static Tween Pop(this ISceneNode node, float from)
    {
        var box = node.Object.Box;
        box.Scale = new Vector2(from);
        return box.ScaleTo(1, POP_SECONDS).Eased(Ease.OutBack);
    }

    /// <summary>Shakes its head, for a node that rests on its anchors.</summary>
    public static Tween Shake(this ISceneNode node)
    {
        var box = node.Object.Box;
        return Animate.Value(box, () => 0, Swing, 1, SHAKE_SECONDS).Eased(Ease.Linear);

        void Swing(float t) =>
            box.AnchoredPosition = box.AnchoredPosition with { X = SHAKE_REACH * (1 - t) * float.SinPi(SHAKE_SWINGS * t) };
    }

    private sealed class Watcher<TValue>(Func<TValue> read, Action<TValue> action) : Component
    {
        private TValue? _last;

        protected override void OnStarted() => action(_last = read());

        protected override void OnUpdate()
        {
            var value = read();
            if (!EqualityComparer<TValue>.Default.Equals(value, _last))
                action(_last = value);
        }
    }

    private sealed class Moments(Action? shown = null, Action? hidden = null, Action<Vector2>? resized = null) : Component
    {
        protected override void OnEnabled() => shown?.Invoke();

        protected override void OnDisabled() => hidden?.Invoke();

        protected override void OnResized() => resized?.Invoke(Box.Size);
    }
}
