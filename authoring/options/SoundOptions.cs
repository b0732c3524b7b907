/*
 * Builds the region where the player sets three volumes and tries an effect. Region reads
 * SoundAssets.Current once and gives each volume its setting; the sound manager is made from
 * Current as well, so both work on the same settings. A row is built later, when its template runs
 * VolumeRow, which ties a slider, a figure and a mute button to one AudioOptionModel.
 */
using Orvane.OptionsMenu;
using Orvane.OptionsMenu.AudioMix;
using Orvane.OptionsMenu.OptionEvents;
using Orvane.OptionsMenu.Samples;
using Orvane.SoundManagerModule.Runtime;
using Orvane.Tavrenic.Authoring.Sounds;
using static Orvane.Tavrenic.Authoring.Options.OptionWidgets;
using static Orvane.Tavrenic.Data.Radios.MenuEventsRadio;

namespace Orvane.Tavrenic.Authoring.Options;

/// <summary>The sound region of the options.</summary>
public static class SoundOptions
{
    private const float FULL_VOLUME = 100;

    public static OptionRegion Region()
    {
        var sounds = SoundAssets.Current;
        return new OptionRegion(OptionsStrings.Sound.French,
            Volume(OptionsStrings.MainVolume, VolumeType.Main, sounds.MainVolume),
            Volume(OptionsStrings.MusicVolume, VolumeType.Music, sounds.MusicVolume),
            Volume(OptionsStrings.SfxVolume, VolumeType.Sfx, sounds.SfxVolume),
            new(OptionsStrings.TrySfx.French, new OptionEvent_Button { OnClick = PlayRandomSFX.PlayOneShotRandom }));
    }

    /// <summary>
    /// The French text names the option, while the row gets the whole LocalizedString for its
    /// label.
    /// </summary>
    private static OptionEvent Volume(LocalizedString name, VolumeType type, AudioOptionData setting) =>
        new(name.French, new Template("Volume", () => VolumeRow(name, type, setting)));

    private static AudioOptionModel VolumeRow(LocalizedString name, VolumeType type, AudioOptionData setting)
    {
        // Whole numbers over a range of 0 to 100 leave the slider 101 positions.
        var slider = SliderBar("Slider").Set(bar => bar.WholeNumbers = true);
        slider.SetRange(0, FULL_VOLUME);
        var figure = Strong().Colored(Palette.Gold);
        // The model below needs the mute button, which exists only once this block has been laid
        // out, so the block must come first.
        var block = Block(
            Row(Gap.SMALL, Name(name).Grow(), figure.With(new SliderValueHandler(figure, slider))),
            Row(Gap.SMALL, IconButton("Mute", Icons.Sound).As(out var mute), slider.Grow()));
        return new AudioOptionModel(type, Radios.Current.MenuEvents, setting, slider, mute)
        {
            MuteTexture = Icons.Muted,
            UnmuteTexture = Icons.Sound,

            // The music is its own sample.
            PlaySoundOnSetVolume = type == VolumeType.Sfx,
        }.On(block);
    }
}
