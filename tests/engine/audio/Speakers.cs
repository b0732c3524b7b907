using Orvane.Engine.Audio;

namespace Orvane.Tests.Engine;

/// <summary>An audio output that remembers what it was told to play.</summary>
public sealed class Speakers : IAudioOutput
{
    private int _taken;

    public List<Voice> Voices { get; } = [];

    /// <summary>The one loop that is playing.</summary>
    public Voice Music => Voices.Single(voice => voice is { Settings.Loops: true, IsStopped: false });

    public HeadlessOptions PluggedIn => new() { Platform = platform => platform with { Audio = this } };

    public IAudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        Voices.Add(new Voice(clip) { Settings = settings });
        return Voices[^1];
    }

    /// <summary>The names of the clips started since the last call, loops aside.</summary>
    public string[] TakeHeard()
    {
        var fresh = Voices[_taken..];
        _taken = Voices.Count;
        return [.. fresh.Where(voice => !voice.Settings.Loops).Select(voice => voice.Clip.Name)];
    }

    public sealed class Voice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip => clip;
        public VoiceSettings Settings { get; set; }
        public bool IsStopped { get; private set; }

        public void Adjust(VoiceSettings settings) => Settings = settings;

        public void Stop() => IsStopped = true;
    }
}
