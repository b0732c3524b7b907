using Orvane.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Services;

/// <summary>Gives each voice a stream of its own, which SDL resamples and mixes. Without an audio device it is silent.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private readonly List<SdlVoice> _voices = [];
    private SDL_AudioDeviceID? _device;

    public IAudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = new SdlVoice(clip, settings);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Once per frame, after drawing: the first sound opens the device, which can be slow.</summary>
    public void Feed()
    {
        if (_voices.Count == 0)
            return;
        var device = _device ??= Open();
        _voices.RemoveAll(voice => device == 0 || !voice.Feed(device));
    }

    public void SetPaused(bool isPaused)
    {
        if (_device is { } device and not 0)
            _ = isPaused ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);
    }

    public void Dispose()
    {
        _voices.ForEach(voice => voice.Stop());
        if (_device is { } device and not 0)
            SDL_CloseAudioDevice(device);
    }

    private static SDL_AudioDeviceID Open()
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device == 0)
            Log.Info($"There is no audio device, so the game is silent: {SDL_GetError()}");
        return device;
    }
}
