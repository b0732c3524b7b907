namespace Orvane.SoundManagerModule.Runtime;

/// <summary>All the sounds of an application, in groups whose order is part of its contract.</summary>
public sealed class MainSoundData(params IEnumerable<SoundGroupData> groups)
{
    public OrderedDictionary<string, SoundGroupData> SoundGroupDictionary { get; } =
        new(groups.Select(group => KeyValuePair.Create(group.SoundGroupName, group)));
}
