/*
 * Fades the volume of audio sources in, out or from one to another. The public methods set clips,
 * resolve groups to sources and describe the change as VolumeRamps, then hand over to StartFadeIn,
 * StartFadeOut or StartCrossFade. Those run the fade as a routine through Replace, which keeps the
 * latest routine of each kind in its field.
 */
using Orvane.Engine.Audio;
using Orvane.Engine.Tweens;
using static Orvane.SoundManagerModule.Runtime.CurvesList;

namespace Orvane.SoundManagerModule.Runtime;

// One fade of each kind runs at a time: a new one stops the previous of its kind where it stands.
public sealed partial class SoundManager
{
    private Routine? _fadeIn;
    private Routine? _fadeOut;
    private Routine? _crossFade;

    public void FadeIn(AudioSource source, float duration, float maxVol = 1, float pitch = 1, bool loopable = false) =>
        StartFadeIn(source, duration, pitch, loopable, VolumeRamp.Rising(source, maxVol));

    public void FadeIn(
        AudioSource source, AudioClip clip, float duration, float maxVol = 1, float pitch = 1, bool loopable = false)
    {
        // The clip comes first because the fade plays whatever clip the source holds.
        source.Clip = clip;
        FadeIn(source, duration, maxVol, pitch, loopable);
    }

    public void FadeIn(SoundKey group, float duration, float maxVol = 1, float pitch = 1, bool loopable = false) =>
        FadeIn(SourceOf(group), duration, maxVol, pitch, loopable);

    /// <summary>
    /// When the curve is missing, FindCurve logs it and the ramp is null: the source is still told
    /// to play, but no ramp runs.
    /// </summary>
    public void FadeInFromCurve(
        AudioSource source, float duration, CurveNames curveName, float maxVol = 1, float pitch = 1, bool loopable = false) =>
        StartFadeIn(source, duration, pitch, loopable,
            FindCurve(curveName) is { } curve ? VolumeRamp.Rising(source, maxVol, curve) : null);

    public void FadeInFromCurve(
        SoundKey group, float duration, CurveNames curveName, float maxVol = 1, float pitch = 1, bool loopable = false) =>
        FadeInFromCurve(SourceOf(group), duration, curveName, maxVol, pitch, loopable);

    /// <summary>Leaves the source stopped, at full volume.</summary>
    public void FadeOut(float duration, AudioSource source, float minVol = 0) =>
        StartFadeOut(source, duration, VolumeRamp.Falling(source, minVol));

    /// <inheritdoc cref="FadeOut"/>
    public void FadeOutFromCurve(float duration, CurveNames curveName, AudioSource source, float minVol = 0) =>
        StartFadeOut(source, duration, FindCurve(curveName) is { } curve ? VolumeRamp.Falling(source, minVol, curve) : null);

    public void CrossFade(
        float duration, AudioSource fadeIn_AS, AudioClip audioClipToFadeIn, float maxVol,
        AudioSource fadeOut_AS, AudioClip audioClipToFadeOut, float delay = 0, bool loopable = false)
    {
        fadeIn_AS.Clip = audioClipToFadeIn;
        fadeOut_AS.Clip = audioClipToFadeOut;
        StartCrossFade(fadeIn_AS, fadeOut_AS, duration, delay, loopable,
            () => [VolumeRamp.Rising(fadeIn_AS, maxVol), VolumeRamp.Falling(fadeOut_AS, 0)]);
    }

    /// <summary>
    /// Uses the clips that the sources already hold. Both curves are looked up before the test, so
    /// each missing one is logged, and a single missing one is enough to drop both ramps.
    /// </summary>
    public void CrossFadeFromCurves(
        float duration, CurveNames fadeInCurveName, CurveNames fadeOutCurveName, AudioSource fadeIn_AS, float maxVol,
        AudioSource fadeOut_AS, float delay = 0, bool loopable = false) =>
        StartCrossFade(fadeIn_AS, fadeOut_AS, duration, delay, loopable,
            () => (FindCurve(fadeInCurveName), FindCurve(fadeOutCurveName)) is ({ } rise, { } fall)
                ? [VolumeRamp.Rising(fadeIn_AS, maxVol, rise), VolumeRamp.Falling(fadeOut_AS, 0, fall)]
                : null);

    private void StartFadeIn(AudioSource source, float duration, float pitch, bool loopable, VolumeRamp? ramp) =>
        Replace(ref _fadeIn, async stop =>
        {
            source.Volume = 0;
            Play(source, soundGroupName: "", pitch: pitch, loopable: loopable);
            if (ramp != null)
                await VolumeRamp.Run([ramp], duration, stop);
        });

    /// <summary>
    /// A null ramp leaves the source untouched, though Replace has by then stopped the previous
    /// fade-out.
    /// </summary>
    private void StartFadeOut(AudioSource source, float duration, VolumeRamp? ramp) => Replace(ref _fadeOut, async stop =>
    {
        if (ramp == null)
            return;
        await VolumeRamp.Run([ramp], duration, stop);
        // Stopping comes before the volume reset, otherwise the end of the fade would be heard at
        // full volume.
        source.Stop();
        source.Volume = 1;
    });

    /// <summary>
    /// Takes a function rather than finished ramps so that they are built after the delay, and a
    /// missing curve is logged only then. With null ramps the rising source is still started, but
    /// the falling one is neither faded nor stopped.
    /// </summary>
    private void StartCrossFade(
        AudioSource rising, AudioSource falling, float duration, float delay, bool loopable, Func<VolumeRamp[]?> createRamps) =>
        Replace(ref _crossFade, async stop =>
        {
            if (delay > 0)
                await Wait.Seconds(delay, stop);
            var ramps = createRamps();
            // A source that is already playing is not restarted, and its volume is not forced to
            // 0.
            if (!rising.IsPlaying)
            {
                rising.Volume = 0;
                rising.Play();
            }
            if (ramps == null)
                return;
            await VolumeRamp.Run(ramps, duration, stop);
            falling.Stop();
            rising.Loop = loopable;
        });

    /// <summary>
    /// The old routine is stopped before the new one starts, so two fades of a kind never set
    /// volumes together. The field is not cleared when a fade ends, so Stop may also reach a
    /// routine that has finished.
    /// </summary>
    private void Replace(ref Routine? running, Func<CancellationToken, Task> fade)
    {
        running?.Stop();
        running = StartRoutine(fade);
    }

    /// <summary>
    /// Null after logging an error; each caller decides what a fade without its curve still does.
    /// </summary>
    private Curve? FindCurve(CurveNames name)
    {
        if (!_curvesList.Curves.TryGetValue(name, out var curve))
            Log.Error($"{name} is not set in curves list (scriptable object)!");
        return curve;
    }
}
