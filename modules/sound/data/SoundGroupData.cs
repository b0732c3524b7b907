using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime;

/// <summary>Ordered clips that share one source and one volume setting.</summary>
public sealed class SoundGroupData(
    string soundGroupName, AudioOptionData audioOptionData, params IEnumerable<AudioClipData> clips)
{
    public string SoundGroupName => soundGroupName;
    public AudioOptionData AudioOptionData => audioOptionData;

    public OrderedDictionary<string, AudioClipData> AudioClipDataDictionary { get; } =
        new(clips.Select(clip => KeyValuePair.Create(clip.Name, clip)));

    /// <summary>Null until <see cref="SoundManager.LoadNewSoundData"/> finds the group's handler.</summary>
    public AudioSource? SoundGroupAudioSource { get => field.OrNull(); internal set; }
}
