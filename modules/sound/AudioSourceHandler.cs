/*
 * Carries the mute flag and volume of an AudioOptionData over to an AudioSource. OnCreated copies
 * the current values, and the events followed between OnEnabled and OnDisabled bring later
 * changes. Without option data the source is left as it is.
 */
using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime;

/// <summary>Offers a source to the sound group named <see cref="Id"/>, and makes it follow a volume setting.</summary>
public sealed class AudioSourceHandler(string id, AudioSource audioSource, AudioOptionData? audioOptionData = null) : Component
{
    public string Id => id;
    public AudioSource AudioSource => audioSource;

    protected override void OnCreated()
    {
        if (audioOptionData == null)
            return;
        Mute(audioOptionData.Mute);
        SetVolume(audioOptionData.Volume);
    }

    protected override void OnEnabled()
    {
        audioOptionData?.OnMute += Mute;
        audioOptionData?.OnVolumeChanged += SetVolume;
    }

    /// <summary>
    /// Has to mirror OnEnabled, or the option data would go on calling a disabled handler.
    /// </summary>
    protected override void OnDisabled()
    {
        audioOptionData?.OnMute -= Mute;
        audioOptionData?.OnVolumeChanged -= SetVolume;
    }

    private void Mute(bool isMuted) => audioSource.Mute = isMuted;

    private void SetVolume(float volume) => audioSource.Volume = volume;
}
