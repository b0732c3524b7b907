/*
 * Plays sounds through a fake speaker and checks clip lookup, delays, random picks, volumes,
 * pitches and fades. The constructor builds one scene for each test: a manager over two sources,
 * three curves, and the groups Orphan and Letters, of which only Letters has a handler, tied to
 * the first source and the Effects setting. Tests call the manager, advance the host's clock, then
 * read the voices the speaker received or the state of the sources.
 */
using Orvane.Engine.Audio;
using Orvane.Engine.Tweens;
using Orvane.SoundManagerModule.Runtime;
using Orvane.Tests.Engine;
using static Orvane.SoundManagerModule.Runtime.CurvesList;

namespace Orvane.Tests.Modules.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Speakers _speakers = new();
    private readonly HeadlessHost _host;
    private readonly AudioOptionData _setting = new("Effects");
    private readonly SoundManager _manager;
    private readonly AudioSource _source;
    private readonly AudioSource _other;

    public SoundManagerTests()
    {
        _host = new HeadlessHost(_speakers.PluggedIn);
        // The tests rely on these shapes: ease-in is at 0.25 halfway, the fade-out falls evenly
        // from 1 to 0, and the custom curve stops at 0.5. The name fadeOutCustom01 is left unset
        // for the test that needs it missing.
        var curves = new CurvesList(
            new CurveData(CurveNames.fadeInSmoothed, Curve.EaseIn),
            new CurveData(CurveNames.fadeOutSmoothed, Curve.Line(0, 1, 1, 0)),
            new CurveData(CurveNames.fadeInCustom01, Curve.Line(0, 0, 1, 0.5f)));
        _source = new AudioSource { Clip = Clip("own") }.On("Source");
        _other = new AudioSource { Clip = Clip("other") }.On("Other");
        _manager = new SoundManager(null, curves, [_setting]).On("Sound", _source, _other);
        _source.With(new AudioSourceHandler("Letters", _source, _setting));
        _manager.Object.SetParent(null);
        // Orphan comes first on purpose: Letters must still be found at position 1 although the
        // group before it has no handler.
        _manager.LoadNewSoundData(new MainSoundData(Group("Orphan", "x"), Group("Letters", "a", "b", "c", "d")));
        _host.Step();
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so the host lives for one case only.
    /// </summary>
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clips_are_found_by_name_or_position_even_after_a_group_without_a_handler()
    {
        // Group and clip can each be given by name or by position from zero, so clip 1 of Letters
        // is b.
        SoundManager.PlayOneShot("Letters", "c");
        SoundManager.PlayOneShot("Letters", 1);
        SoundManager.PlayOneShot(1, "d");
        SoundManager.PlayOneShot(1, 0, volume: 0.25f);

        Assert.Equal(["c", "b", "d", "a"], _speakers.TakeHeard());
        Assert.Equal(0.25f, _speakers.Voices[^1].Settings.Gain);
    }

    [Fact]
    public void Static_calls_log_their_failures_while_instance_calls_throw()
    {
        // Five different misses: a clip past the end, an unknown group, a group without a handler,
        // a range outside the clips and a group position that does not exist. Each must log one
        // error and play nothing.
        SoundManager.PlayOneShot("Letters", 99);
        SoundManager.PlayOneShot("Nowhere", 0);
        SoundManager.PlayOneShot("Orphan", 0);
        SoundManager.PlayOneShotRandom("Letters", 7..9);
        SoundManager.PlayRandom(5);

        Assert.Empty(_speakers.Voices);
        Assert.Equal(5, _host.LogEntries.Count(entry => entry.Level == LogLevel.Error));
        Assert.Throws<KeyNotFoundException>(() => _manager.Play("Letters", "z"));
    }

    [Fact]
    public void A_delayed_one_shot_waits_and_outlives_the_scene()
    {
        _host.Runtime.Scenes.Register("Next", () => []);
        SoundManager.PlayOneShot("Letters", 0, delay: 0.2f);
        _host.Runtime.Scenes.Load("Next");

        // The delay is 0.2 seconds: nothing at 0.18, heard by 0.22, although the scene changed in
        // between.
        _host.Advance(0.18);
        Assert.Empty(_speakers.TakeHeard());
        _host.Advance(0.04);
        Assert.Equal(["a"], _speakers.TakeHeard());
    }

    [Fact]
    public void Random_picks_cover_their_range_and_stop_before_its_end()
    {
        // The end of a range is exclusive, so 1..3 picks from b and c.
        Assert.Equal(["b", "c"], Drawn(() => SoundManager.PlayOneShotRandom("Letters", 1..3)));
        Assert.Equal(["a", "b", "c", "d"], Drawn(() => SoundManager.PlayOneShotRandom("Letters")));
        Assert.Equal(["c", "d"], Drawn(() => SoundManager.PlayRandom(_other, "Letters", 2..4)));

        IEnumerable<string> Drawn(Action play)
        {
            // With four clips drawn evenly, sixty draws miss one of them about once in eight
            // million runs.
            for (var i = 0; i < 60; i++)
                play();
            return _speakers.TakeHeard().Distinct().Order();
        }
    }

    [Fact]
    public void Play_restarts_the_source_at_the_groups_volume_unless_no_group_is_named()
    {
        _setting.Volume = 0.5f;
        // The gain is the setting's 0.5 times the scale of 0.5, hence 0.25.
        _manager.Play("Letters", 2, volumeScale: 0.5f, pitch: 2, loopable: true);
        Assert.Equal(new VoiceSettings(0.25f, 2, true), _speakers.Music.Settings);

        // With an empty group name the source keeps its volume of 0.25, while pitch and loop go
        // back to their defaults and the first voice is stopped.
        _manager.Play(_source, "");
        Assert.True(_speakers.Voices[0].IsStopped);
        Assert.Equal(new VoiceSettings(0.25f, 1, false), _speakers.Voices[1].Settings);
    }

    [Fact]
    public void A_new_fade_in_replaces_the_running_one()
    {
        _manager.FadeIn(_source, 1);
        _host.Advance(0.5);
        Assert.Equal(0.5, _source.Volume, 0.04);

        // Halfway, the curve gives 0.25 of 0.8, which is 0.2. Were the first fade still running,
        // it would go on pulling the volume towards 1.
        _manager.FadeInFromCurve("Letters", 1, CurveNames.fadeInSmoothed, maxVol: 0.8f);
        _host.Advance(0.5);
        Assert.Equal(0.2, _source.Volume, 0.04);
        _host.Advance(0.6);
        Assert.Equal(0.8f, _source.Volume);
    }

    /// <summary>
    /// Covers a floor that the volume cannot reach and a fade with no duration; both must still
    /// stop the source. Its volume returns to 1, ready for the next play.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, -1)]
    [InlineData(0, 0)]
    public void A_fade_out_ends_with_the_source_stopped_at_full_volume(float duration, float minVol)
    {
        _manager.Play(_source, "", loopable: true);
        _manager.FadeOut(duration, _source, minVol);
        _host.Advance(duration + 0.1);

        Assert.Equal((false, 1), (_source.IsPlaying, _source.Volume));
    }

    [Fact]
    public void A_fade_in_that_cannot_reach_its_volume_still_lets_go_of_the_source()
    {
        // Neither fade can arrive: one aims at 2, and the other follows a curve that ends at 0.5.
        Action[] fades =
            [() => _manager.FadeIn(_source, 1, maxVol: 2), () => _manager.FadeInFromCurve(_source, 1, CurveNames.fadeInCustom01)];
        foreach (var fade in fades)
        {
            fade();
            _host.Advance(1.1);
            // A change of the setting reaches the source only if the fade has let go of it, so the
            // volume read below shows whether it did.
            _setting.Volume = 0.1f;
            _host.Step(5);
            Assert.Equal(0.1f, _source.Volume);
        }
    }

    [Fact]
    public void A_cross_fade_takes_a_playing_source_from_where_it_is_and_loops_it_at_the_end()
    {
        // The fade rises at the full rate of 1 per second from this 0.25, so it is at 0.75 after
        // half a second and done before the end.
        _source.Volume = 0.25f;
        _source.Play();
        _other.Play();
        _manager.CrossFade(1, _source, Clip("in"), maxVol: 1, _other, Clip("out"), loopable: true);
        _host.Advance(0.5);
        Assert.Equal(0.75, _source.Volume, 0.04);
        Assert.Equal(0.5, _other.Volume, 0.04);
        Assert.False(_source.Loop);

        _host.Advance(0.6);
        Assert.Equal((1, true, false), (_source.Volume, _source.Loop, _other.IsPlaying));
        // Two voices in all means that the source already playing was carried on, not restarted.
        Assert.Equal(2, _speakers.Voices.Count);
    }

    [Fact]
    public void Curve_fades_follow_their_curves_and_give_up_without_one()
    {
        _other.Play();
        // Without its curve the fade only logs: the source must go on playing at full volume.
        _manager.FadeOutFromCurve(1, CurveNames.fadeOutCustom01, _other);
        _host.Advance(1.1);
        Assert.Equal((true, 1), (_other.IsPlaying, _other.Volume));
        Assert.True(_host.HasLogged("fadeOutCustom01 is not set in curves list"));

        _manager.CrossFadeFromCurves(1, CurveNames.fadeInSmoothed, CurveNames.fadeOutSmoothed, _source, 1, _other);
        _host.Advance(0.5);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.25, _source.Volume, 0.04);
        Assert.Equal(0.5, _other.Volume, 0.04);
    }

    [Fact]
    public void Pitches_are_kept_within_three_with_a_warning()
    {
        // The asked range of -5 to 7 is cut to -3 to 3, and a hundred draws are enough to land
        // near both ends.
        var drawn = Enumerable.Range(0, 100).Select(_ => _manager.RandomPitch(-5, 7)).ToArray();

        Assert.InRange(drawn.Min(), -3, -2);
        Assert.InRange(drawn.Max(), 2, 3);
        Assert.True(_host.HasLogged("lower than -3") && _host.HasLogged("higher than 3"));
        // From a list, the 9 is brought down to 3 and the 0.5 is kept.
        Assert.Equal([0.5f, 3], drawn.Select(_ => _manager.RandomPitch([0.5f, 9])).Distinct().Order());
    }

    [Fact]
    public void A_destroyed_manager_is_never_replaced()
    {
        _manager.Object.DestroyNow();
        // The static call must not bring a manager back, unlike in a scene that never had one.
        SoundManager.PlayOneShot("Letters", 0);

        Assert.Null(SoundManager.Instance);
        Assert.Empty(_speakers.Voices);
        Assert.Empty(_host.Runtime.Scenes.Roots);
    }

    /// <summary>
    /// A thousand samples at a hundred per second last ten seconds, longer than any test advances
    /// the clock, so no clip ends by itself.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[1000], sampleRate: 100);

    /// <summary>
    /// Each clip gets the same name as its data, so what the speaker heard can be compared with
    /// what was asked.
    /// </summary>
    private SoundGroupData Group(string name, params string[] clips) =>
        new(name, _setting, clips.Select(clip => new AudioClipData(clip, Clip(clip))));
}
