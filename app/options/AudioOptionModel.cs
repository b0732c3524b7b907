/*
 * Keeps a slider, a mute button and a stored volume in step. Enabling loads the stored state into
 * the controls and remembers the slider's whole-number value; slider moves and button clicks then
 * write to the stored data. Disabling compares the value with the remembered one and raises a
 * single event if they differ.
 */
using Orvane.SoundManagerModule.Runtime;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Sounds;

namespace Orvane.OptionsMenu.AudioMix;

/// <summary>Ties a slider and a mute button to a volume setting, and reports the net change when the options close.</summary>
public sealed class AudioOptionModel(
    MenuEventsRadio.VolumeType volumeType, MenuEventsRadio menuEventsRadio, AudioOptionData audioMixerGroupData,
    Slider volumeSlider, Button muteButton) : Component
{
    private int _valueOnEnable;

    public required IPicture MuteTexture { get; init; }
    public required IPicture UnmuteTexture { get; init; }
    public bool PlaySoundOnSetVolume { get; init; }

    public Image? MuteButtonImage => field ??= muteButton.Object.FindBelow<Image>(includeInactive: true);

    /// <summary>
    /// Maps the stored 0 to 1 volume onto the slider's range, and VolumeToSaveFromSliderValue
    /// reverses it: on a slider from 0 to 10, 0.7 stands at 7.
    /// </summary>
    public float SliderValueFromSavedVolume =>
        float.Lerp(volumeSlider.Minimum, volumeSlider.Maximum, audioMixerGroupData.LocalVolume);

    /// <summary>
    /// Muting counts as 0, so a mute alone can be reported as a change.
    /// </summary>
    public int SliderIntValue => audioMixerGroupData.Mute ? 0 : (int)MathF.Round(volumeSlider.Value, MidpointRounding.ToEven);

    public float VolumeToSaveFromSliderValue(float value) =>
        (value - volumeSlider.Minimum) / (volumeSlider.Maximum - volumeSlider.Minimum);

    public void SetVolume(float value)
    {
        var volume = VolumeToSaveFromSliderValue(value);
        if (volume == audioMixerGroupData.LocalVolume)
            return;
        // Moving the slider to a new volume also lifts the mute.
        if (audioMixerGroupData.Mute)
            MuteAudio(false);
        audioMixerGroupData.Volume = volume;
        if (PlaySoundOnSetVolume)
            UiClip.Tap.Play();
    }

    public void MuteAudio() => MuteAudio(!audioMixerGroupData.Mute);

    public void MuteAudio(bool mute)
    {
        audioMixerGroupData.Mute = mute;
        SetMuteSprite(mute);
    }

    public void SetMuteSprite(bool mute) => MuteButtonImage?.Picture = mute ? MuteTexture : UnmuteTexture;

    protected override void OnStarted()
    {
        muteButton.Clicked += MuteAudio;
        volumeSlider.ValueChanged += SetVolume;
    }

    protected override void OnEnabled()
    {
        SetMuteSprite(audioMixerGroupData.LocalMute);
        volumeSlider.SetValueSilently(SliderValueFromSavedVolume);
        // Read after the slider is set, since SliderIntValue takes its value from the slider.
        _valueOnEnable = SliderIntValue;
    }

    protected override void OnDisabled()
    {
        if (SliderIntValue != _valueOnEnable)
            menuEventsRadio.VolumeChanged?.Invoke(volumeType, _valueOnEnable, SliderIntValue);
    }
}
