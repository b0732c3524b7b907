/*
 * Finds a clip by its key within a group, after finding the group by its own key where needed.
 */
using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime.Utils;

public static class GetAudioClipUtils
{
    public static AudioClip GetAudioClip(this SoundGroupData group, SoundKey clip) =>
        clip.In(group.AudioClipDataDictionary).AudioClip;

    public static AudioClip GetAudioClip(this MainSoundData data, SoundKey group, SoundKey clip) =>
        data.GetSoundGroup(group).GetAudioClip(clip);
}
