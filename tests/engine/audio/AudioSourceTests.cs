/*
 * Checks when an audio source starts, adjusts and stops its voices, and how long a clip keeps it
 * playing. The tests drive a source on a headless host whose audio output is the recording
 * `Speakers`. They then read the recorded voices in the order in which they were started.
 */
using Orvane.Engine.Audio;

namespace Orvane.Tests.Engine;

public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip OneSecond = new("Tone", new float[100], sampleRate: 100);

    private readonly Speakers _speakers = new();
    private readonly HeadlessHost _host;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _host = new HeadlessHost(_speakers.PluggedIn);
        _source = SceneObject.Spawn("Source").Add(new AudioSource { Clip = OneSecond });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5)]
    [InlineData(1, 0.5, 1.5)]
    public void AClipLastsItsDelayAndItsLengthAtItsPitchWhateverTheTimeScale(float pitch, double delay, double seconds)
    {
        _host.Runtime.Clock.TimeScale = 0;
        _source.Pitch = pitch;
        _source.Play(delay);
        Assert.Equal(delay == 0 ? 1 : 0, _speakers.Voices.Count);

        _host.RunUntil(() => !_source.IsPlaying);

        // At pitch 2 the second lasts 1 / 2 = 0.5; after a delay of 0.5 it ends at 0.5 + 1 = 1.5.
        // Scaled time stands still here.
        Assert.Equal(seconds, _host.Runtime.Clock.UnscaledTime, tolerance: 0.05);
        Assert.False(Assert.Single(_speakers.Voices).IsStopped);
    }

    [Fact]
    public void OneShotsOverlapALoopFollowTheSettingsAndStopWithTheSource()
    {
        _source.Loop = true;
        _source.Play();
        _host.Advance(5);
        _source.PlayOneShot(OneSecond, volumeScale: 0.5f);
        _source.Volume = 0.5f;
        // The new volume reaches voices already playing: the one-shot's gain becomes 0.5 × 0.5 =
        // 0.25.
        Assert.Equal([new(0.5f, 1, true), new(0.25f, 1, false)], _speakers.Voices.Select(voice => voice.Settings));

        _source.Mute = true;
        _source.Play();
        Assert.Equal([true, false, false], _speakers.Voices.Select(voice => voice.IsStopped));
        Assert.All(_speakers.Voices, voice => Assert.Equal(0, voice.Settings.Gain));

        _source.Object.SetActive(false);
        _source.PlayOneShot(OneSecond);
        // Still three voices: a one-shot asked of an inactive source adds none.
        Assert.Equal([true, true, true], _speakers.Voices.Select(voice => voice.IsStopped));
    }
}
