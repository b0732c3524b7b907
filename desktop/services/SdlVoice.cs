/*
 * Plays one clip through an SDL stream of its own. The first Feed creates and binds the stream,
 * and further calls top it up until a clip that does not loop is fully queued. When that has
 * drained, or binding fails, the voice stops for good.
 */
using Orvane.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Services;

/// <summary>Keeps a stream supplied with a clip's samples, a little ahead of the device.</summary>
internal sealed unsafe class SdlVoice(AudioClip clip, VoiceSettings settings) : IAudioVoice
{
    /// <summary>Enough to play through a slow frame.</summary>
    private const float SECONDS_AHEAD = 1;

    private VoiceSettings _settings = settings;
    private SDL_AudioStream* _stream;
    private int _position;
    private bool _isFullyQueued;
    private bool _hasEnded;

    public void Adjust(VoiceSettings changed)
    {
        _settings = changed;
        // Before the first Feed there is no stream, so the settings wait in the field until Bind
        // applies them.
        if (_stream == null)
            return;
        SDL_SetAudioStreamGain(_stream, changed.Gain);
        SDL_SetAudioStreamFrequencyRatio(_stream, changed.Speed);
    }

    public void Stop()
    {
        _hasEnded = true;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    /// <summary>False once the voice has ended.</summary>
    public bool Feed(SDL_AudioDeviceID device)
    {
        if (_hasEnded)
            return false;
        if ((_stream == null && !Bind(device)) || (_isFullyQueued && SDL_GetAudioStreamAvailable(_stream) <= 0))
            Stop();
        else
            TopUp();
        return !_hasEnded;
    }

    private bool Bind(SDL_AudioDeviceID device)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = clip.SampleRate };
        _stream = SDL_CreateAudioStream(&format, null);
        Adjust(_settings);
        return _stream != null && SDL_BindAudioStream(device, _stream);
    }

    private void TopUp()
    {
        // A faster voice drains its input sooner, so speed scales the target: at speed 2 and 48000
        // Hz, 96000 samples less those still queued.
        var wanted = (int)(SECONDS_AHEAD * _settings.Speed * clip.SampleRate) - SDL_GetAudioStreamQueued(_stream) / sizeof(float);
        while (wanted > 0 && !_isFullyQueued)
        {
            var count = Math.Min(wanted, clip.Samples.Length - _position);
            fixed (float* samples = clip.Samples.Span[_position..])
                SDL_PutAudioStreamData(_stream, (nint)samples, count * sizeof(float));
            wanted -= count;
            // Reaching the end wraps to 0, where a looping voice plays on and any other counts as
            // fully queued.
            _position = (_position + count) % clip.Samples.Length;
            _isFullyQueued = _position == 0 && !_settings.Loops;
            // Without the flush, SDL may hold back the last samples while it waits for more input
            // to resample.
            if (_isFullyQueued)
                SDL_FlushAudioStream(_stream);
        }
    }
}
