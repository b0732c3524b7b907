/*
 * Measures the authored sounds sample by sample, so that a wrong level, order or loop shows
 * without listening. Effects and music are read from SoundAssets and held to peak ranges, and the
 * music's end is joined to its start to judge the loop. The last test plays a clip of its own,
 * with and without speakers, to see whether and on which thread it is rendered.
 */
using Orvane.Engine.Audio;
using Orvane.SoundManagerModule.Runtime.Utils;
using Orvane.Tavrenic.Authoring.Sounds;
using Orvane.Tavrenic.Sounds;
using Orvane.Tests.Engine;

namespace Orvane.Tests.Authoring;

public sealed class AuthoredSoundTests
{
    [Fact]
    public void Every_effect_is_audible_leaves_headroom_and_starts_and_ends_in_silence()
    {
        var data = new SoundAssets().Data;
        var effects = new[] { SoundsConst.UI, SoundsConst.SFX }
            .SelectMany(group => data.GetSoundGroup(group).AudioClipDataDictionary.Values);

        Assert.All(effects, effect =>
        {
            var samples = effect.AudioClip.Samples.ToArray();
            Assert.InRange(samples.Max(Math.Abs), 0.05, 0.4);
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 1e-4);
        });
        // A clip is looked up by the number of its enum member, so the UI group must keep the
        // order of UiClip.
        Assert.All(
            Enum.GetValues<UiClip>(), clip => Assert.Equal($"{clip}", data.GetClipNameFromIndex(SoundsConst.UI, (int)clip)));
    }

    [Fact]
    public void The_music_is_long_never_falls_silent_and_has_no_click_at_its_seam()
    {
        var music = new SoundAssets().Data.GetAudioClip(SoundsConst.MUSIC, 0);
        var samples = music.Samples.ToArray();

        Assert.True(music.Seconds >= 30);
        // These are quarter-second stretches: a pause that fills one, or a peak above 0.25, fails.
        Assert.All(samples.Chunk(music.SampleRate / 4), stretch => Assert.InRange(stretch.Max(Math.Abs), 0.01, 0.25));

        // A click is a kink in the wave: the seam may bend no more sharply than the notes around it.
        float[] around = [.. samples[^500..], .. samples[..500]];
        var bends = Enumerable.Range(1, 998).Select(i => Math.Abs(around[i - 1] - 2 * around[i] + around[i + 1])).ToArray();
        // A bend is the second difference of three neighbouring samples, zero on a straight line.
        // The seam lies between samples 499 and 500, whose bends have the indexes 498 and 499;
        // indexes 490 to 509 are left out of the reference.
        Assert.True(bends[498..500].Max() <= bends[..490].Concat(bends[510..]).Max());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_clip_is_rendered_off_the_main_loop_and_only_if_it_can_be_heard(bool hasSpeakers)
    {
        var speakers = new Speakers();
        using var host = new HeadlessHost(hasSpeakers ? speakers.PluggedIn : null);
        int? renderedOn = null;
        var source = host.Show(new AudioSource { Clip = new AudioClip("Long", 600, Render, sampleRate: 10) }.On("Source"));

        source.Play();
        host.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Equal(hasSpeakers ? ["Long"] : [], speakers.TakeHeard());
        Assert.Equal(hasSpeakers, renderedOn != null);
        // Without speakers renderedOn is still null, which differs from any thread id.
        Assert.NotEqual(Environment.CurrentManagedThreadId, renderedOn);

        ReadOnlyMemory<float> Render()
        {
            renderedOn = Environment.CurrentManagedThreadId;
            return new float[600];
        }
    }
}
