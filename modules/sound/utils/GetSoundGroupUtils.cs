/*
 * Finds a group by its key, a name or an index, for the clip, source and name lookups that start
 * from the whole data.
 */
namespace Orvane.SoundManagerModule.Runtime.Utils;

public static class GetSoundGroupUtils
{
    public static SoundGroupData GetSoundGroup(this MainSoundData data, SoundKey group) => group.In(data.SoundGroupDictionary);

    public static AudioOptionData GetAudioOptionData(this SoundGroupData group) => group.AudioOptionData;

    public static AudioOptionData GetAudioOptionData(this MainSoundData data, SoundKey group) =>
        data.GetSoundGroup(group).AudioOptionData;
}
