using Orvane.Engine.Tweens;

namespace Orvane.Tavrenic.Gameplay.Features;

/// <summary>A countdown, drawn as a gauge that drains. Without a gauge it still counts.</summary>
public sealed class FtTimer(FillableVisual? timer = null) : Component
{
    private Tween? _tweener;
    private Action? _currentCallback;

    public FillableVisual? Timer { get; } = timer;

    /// <summary>In seconds, rising to <see cref="Duration"/>. Time given back can make it negative.</summary>
    public float Time { get; private set; }

    public float Duration { get; private set; }

    /// <summary>From the start until it is paused or killed; running out does not clear it.</summary>
    public bool IsRunning { get; private set; }

    public float Progress => Math.Clamp(Time / Duration, 0, 1);
    public float ProgressLeft => (Duration - Time) / Duration;

    /// <summary>Lasts the whole duration wherever it starts: the start only sets how full the gauge is.</summary>
    public void StartTimer(float duration, Action? callback, float startTime = 0)
    {
        (_currentCallback, Time, Duration) = (callback, startTime, duration);
        _tweener = Animate.Value(this, () => Time, UpdateTimer, duration, duration)
            .Eased(Ease.Linear)
            .WhenCompleted(() => _currentCallback?.Invoke());
        IsRunning = true;
    }

    public void PauseTimer()
    {
        _tweener?.Kill();
        IsRunning = false;
    }

    public void ModifyTimer(float timeToAdd)
    {
        PauseTimer();
        StartTimer(Duration, _currentCallback, Time - timeToAdd);
    }

    public void KillTimer()
    {
        PauseTimer();
        Time = Duration = 0;
        Timer?.FillAmount = 0;
    }

    private void UpdateTimer(float time)
    {
        Time = time;
        Timer?.FillAmount = ProgressLeft;
    }
}
