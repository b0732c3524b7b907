namespace Orvane.Engine.Tweens;

/// <summary>
/// A tween's settings. Each step gives back the tween. Set its delay and loops before putting it in a sequence.
/// </summary>
public static class TweenSetup
{
    extension<T>(T tween) where T : Tween
    {
        public T Eased(Ease ease) => tween.Configured(() => tween.Easing = t => ease.Evaluate(t));

        /// <summary>The curve gives the progress for times from 0 to 1.</summary>
        public T Eased(Curve curve) => tween.Configured(() => tween.Easing = curve.Evaluate);

        public T Delayed(float seconds) => tween.Configured(() => tween.Delay = seconds);

        /// <summary>
        /// Plays that many times, or <see cref="Tween.ENDLESS"/>ly. When mirrored, every second loop runs back.
        /// </summary>
        public T Looped(int loops, bool isMirrored = false) =>
            tween.Configured(() =>
                (tween.Loops, tween.IsMirrored) = (loops < 0 ? Tween.ENDLESS : Math.Max(loops, 1), isMirrored));

        /// <summary>Lives on once complete, to be played again or backwards.</summary>
        public T Kept() => tween.Configured(() => tween.IsKept = true);

        public T Paused() => tween.Configured(tween.Pause);

        public T OnUnscaledTime() => tween.Configured(() => tween.IsUnscaled = true);

        /// <summary>Runs at each departure from the start, once the delay is over.</summary>
        public T WhenStarted(Action action) => tween.Configured(() => tween.Started += action);

        public T WhenCompleted(Action action) => tween.Configured(() => tween.Completed += action);

        private T Configured(Action configure)
        {
            configure();
            return tween;
        }
    }
}
