using Orvane.Engine.Audio;
using Orvane.Engine.Tweens;
using Orvane.SoundManagerModule.Runtime;
using Orvane.Tavrenic.Sounds;
using Orvane.Tavrenic.Tools;
using static Orvane.SoundManagerModule.Runtime.CurvesList;

namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>The game's volume settings and sound groups.</summary>
public sealed class SoundAssets
{
    public SoundAssets()
    {
        MusicVolume = new AudioOptionData("Music", MainVolume);
        SfxVolume = new AudioOptionData("Sfx", MainVolume);
        Data = new MainSoundData(
            Group(SoundsConst.UI, SfxVolume, Enum.GetValues<UiClip>().Select(Effects.Of)),
            Group(SoundsConst.MUSIC, MusicVolume, Music.Loop()),
            Group(SoundsConst.SFX, SfxVolume, Effects.Jingles()));
    }

    public static SoundAssets Current => Runtime.Current.Shared<SoundAssets>();

    /// <summary>
    /// Builds a set and the fades' curves that nothing keeps, on whatever thread calls it: most of what the first scene's own
    /// cost is the first run of the code that builds them. No sound is rendered.
    /// </summary>
    public static void Prepare()
    {
        _ = new SoundAssets();
        _ = Curves();
    }

    public AudioOptionData MainVolume { get; } = new("Main");
    public AudioOptionData MusicVolume { get; }
    public AudioOptionData SfxVolume { get; }
    public MainSoundData Data { get; }

    /// <summary>Gives the game its sound and starts the music. Only the first one of a run does anything.</summary>
    public static SoundManagerSpawner Spawner() =>
        new SoundManagerSpawner(new Template("Sound", Current.Manager)).On("Sound spawner");

    private static SoundGroupData Group(string name, AudioOptionData setting, params IEnumerable<AudioClip> clips) =>
        new(name, setting, clips.Select(clip => new AudioClipData(clip.Name, clip)));

    private static AudioSourceHandler Source(SoundGroupData group)
    {
        var source = new AudioSource().On(group.SoundGroupName);
        return new AudioSourceHandler(group.SoundGroupName, source, group.AudioOptionData).On(source);
    }

    private static CurvesList Curves() => new(
        new CurveData(CurveNames.fadeInSmoothed, Curve.EaseInOut),
        new CurveData(CurveNames.fadeInExponential, new Curve(new(0, 0), new CurveKey(1, 1, Slope: 3))),
        new CurveData(CurveNames.fadeInCustom01, Curve.EaseOut),
        new CurveData(CurveNames.fadeOutSmoothed, new Curve(new(0, 1), new CurveKey(1, 0))),
        new CurveData(CurveNames.fadeOutExponential, new Curve(new(0, 1, Slope: -3), new CurveKey(1, 0))),
        new CurveData(CurveNames.fadeOutCustom01, new Curve(new(0, 1), new CurveKey(1, 0, Slope: -2))));

    private SoundManager Manager() => new SoundManager(Data, Curves(), [MainVolume, MusicVolume, SfxVolume])
        .On("Sound", Data.SoundGroupDictionary.Values.Select(Source))
        .With(new InitializeSoundManager(Data));
}
