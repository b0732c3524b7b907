using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime.Utils;

/// <summary>Draws among the positions of a range, whose end is excluded, or else among the whole group.</summary>
public static class GetAudioClipRandomUtils
{
    public static AudioClip GetAudioClipRandom(this SoundGroupData group, Range? range = null)
    {
        var (first, count) = (range ?? Range.All).GetOffsetAndLength(group.AudioClipDataDictionary.Count);
        return group.GetAudioClip(first + Engine.Runtime.Current.Random.Next(count));
    }

    public static AudioClip GetAudioClipRandom(this MainSoundData data, SoundKey group, Range? range = null) =>
        data.GetSoundGroup(group).GetAudioClipRandom(range);
}
