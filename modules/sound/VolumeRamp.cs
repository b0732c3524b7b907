using Orvane.Engine.Audio;
using Orvane.Engine.Tweens;

namespace Orvane.SoundManagerModule.Runtime;

/// <summary>One source's way to a volume: along a curve of the progress, or else in even steps from wherever it stands.</summary>
internal sealed class VolumeRamp(AudioSource source, float target, float scale, int direction, Curve? curve)
{
    private bool HasArrived => direction * (target - source.Volume) <= 0;

    public static VolumeRamp Rising(AudioSource source, float maxVol, Curve? curve = null) =>
        new(source, maxVol, maxVol, 1, curve);

    public static VolumeRamp Falling(AudioSource source, float minVol, Curve? curve = null) =>
        new(source, minVol, source.Volume, -1, curve);

    /// <summary>Ends on the targets once all are reached, or once the duration is over: a target may be out of reach.</summary>
    public static async Task Run(VolumeRamp[] ramps, float duration, CancellationToken stop)
    {
        var clock = Engine.Runtime.Current.Clock;
        for (var elapsed = 0f; elapsed < duration && !ramps.All(ramp => ramp.HasArrived);)
        {
            elapsed += clock.DeltaTime;
            foreach (var ramp in ramps.Where(ramp => !ramp.HasArrived))
                ramp.Step(Math.Min(elapsed / duration, 1), clock.DeltaTime / duration);
            await Wait.NextFrame(stop);
        }
        foreach (var ramp in ramps)
            ramp.Finish();
    }

    private void Step(float progress, float stride) =>
        source.Volume = curve == null ? source.Volume + direction * scale * stride : scale * curve.Evaluate(progress);

    private void Finish() => source.Volume = target;
}
