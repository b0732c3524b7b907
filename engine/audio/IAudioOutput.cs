namespace Orvane.Engine.Audio;

/// <summary>Where sounds go. It is only ever told what to do, so a game plays the same with or without one.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, VoiceSettings settings);
}

/// <summary>One playing of a clip. Unless it loops or is stopped, it plays to its end and then frees itself.</summary>
public interface IAudioVoice
{
    /// <summary>Neither this nor <see cref="Stop"/> does anything once the voice has ended.</summary>
    void Adjust(VoiceSettings settings);

    void Stop();
}

/// <param name="Speed">Above 0; 2 is an octave higher and half as long.</param>
public readonly record struct VoiceSettings(float Gain, float Speed, bool Loops);
