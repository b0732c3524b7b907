namespace Orvane.Engine.Audio;

/// <summary>
/// Plays its clip, and any number of one-shots over it. What is playing is reckoned on the game's unscaled clock. Disabling
/// the source stops everything, and a disabled source starts nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private const float SLOWEST_SPEED = 0.01f;

    private readonly List<Playback> _playbacks = [];
    private Playback? _main;

    /// <summary>What <see cref="Play"/> plays next.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Kept from 0 to 1. Like the other settings, it also changes the sounds that are under way.</summary>
    public float Volume { get; set => Adjust(Change.Apply(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1))); } = 1;

    /// <summary>The speed of play. Sounds never run backwards: a negative pitch plays as its magnitude.</summary>
    public float Pitch { get; set => Adjust(Change.Apply(ref field, value)); } = 1;

    public bool Mute { get; set => Adjust(Change.Apply(ref field, value)); }

    /// <summary>Applies to the clip, never to one-shots.</summary>
    public bool Loop { get; set => Adjust(Change.Apply(ref field, value)); }

    /// <summary>True while the clip or a one-shot sounds, or waits for its delay.</summary>
    public bool IsPlaying => _playbacks.Count > 0;

    private float Speed => Math.Max(SLOWEST_SPEED, Math.Abs(Pitch));

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play(double delaySeconds = 0)
    {
        if (_main != null && _playbacks.Remove(_main))
            _main.Voice?.Stop();
        _main = Clip == null ? null : new Playback(Clip, 1) { DelayLeft = delaySeconds };
        if (_main != null)
            Add(_main);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Add(new Playback(clip, Math.Max(0, volumeScale)));

    /// <summary>Stops the one-shots too.</summary>
    public void Stop()
    {
        _playbacks.ForEach(playback => playback.Voice?.Stop());
        _playbacks.Clear();
    }

    protected internal override void OnUpdate()
    {
        var elapsed = Runtime.Clock.UnscaledDeltaTime;
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (!Advance(_playbacks[i], elapsed))
                _playbacks.RemoveAt(i);
        }
    }

    protected override void OnDisabled() => Stop();

    private void Add(Playback playback)
    {
        // Not IsLive: a component created just before this one, on the same object, may already play.
        if (IsDestroyed || !Enabled || !Object.IsActive || playback.Clip.Seconds == 0)
            return;
        _playbacks.Add(playback);
        SoundIfDue(playback);
    }

    private bool Advance(Playback playback, double elapsed)
    {
        if (!playback.HasBegun)
        {
            playback.DelayLeft -= elapsed;
            SoundIfDue(playback);
            return true;
        }
        playback.Position += elapsed * Speed;
        if (SettingsOf(playback).Loops)
            playback.Position %= playback.Clip.Seconds;
        return playback.Position < playback.Clip.Seconds;
    }

    private void SoundIfDue(Playback playback)
    {
        var output = Runtime.Platform.Audio;
        playback.HasBegun = playback.DelayLeft <= 0 && (output == null || playback.Clip.Prepare());
        if (playback.HasBegun)
            playback.Voice = output?.Play(playback.Clip, SettingsOf(playback));
    }

    private VoiceSettings SettingsOf(Playback playback) =>
        new(Mute ? 0 : Volume * playback.Scale, Speed, Loop && playback == _main);

    private void Adjust(bool hasChanged)
    {
        if (hasChanged)
            _playbacks.ForEach(playback => playback.Voice?.Adjust(SettingsOf(playback)));
    }

    private sealed class Playback(AudioClip clip, float scale)
    {
        public AudioClip Clip => clip;
        public float Scale => scale;
        public double DelayLeft { get; set; }
        public bool HasBegun { get; set; }
        public double Position { get; set; }
        public IAudioVoice? Voice { get; set; }
    }
}
