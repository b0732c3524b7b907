/*
 * Reads the source bound to a group; it can be null, which SoundManager turns into an exception
 * when playing.
 */
using Orvane.Engine.Audio;

namespace Orvane.SoundManagerModule.Runtime.Utils;

public static class GetAudioSourceUtils
{
    public static AudioSource? GetAudioSource(this SoundGroupData group) => group.SoundGroupAudioSource;

    public static AudioSource? GetAudioSource(this MainSoundData data, SoundKey group) =>
        data.GetSoundGroup(group).GetAudioSource();
}
