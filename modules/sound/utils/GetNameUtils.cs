/*
 * Turns positions, counted from 0 in the order of the dictionaries, into names. A clip's name is
 * its dictionary key, and GetAt throws outside the range.
 */
namespace Orvane.SoundManagerModule.Runtime.Utils;

public static class GetNameUtils
{
    public static string GetSoundGroupNameFromIndex(this MainSoundData data, int index) =>
        data.GetSoundGroup(index).SoundGroupName;

    public static string GetClipNameFromIndex(this SoundGroupData group, int index) =>
        group.AudioClipDataDictionary.GetAt(index).Key;

    public static string GetClipNameFromIndex(this MainSoundData data, string groupName, int index) =>
        data.GetSoundGroup(groupName).GetClipNameFromIndex(index);
}
