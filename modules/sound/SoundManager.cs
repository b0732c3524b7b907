using Orvane.Engine.Audio;
using Orvane.SoundManagerModule.Runtime.Utils;

namespace Orvane.SoundManagerModule.Runtime;

/// <summary>
/// Plays the clips of the loaded sound data. The static operations never throw: a failure is logged and nothing plays. The
/// instance operations let a wrong group or clip reach their caller. Times are in seconds.
/// </summary>
public sealed partial class SoundManager(
    MainSoundData? mainSoundData, CurvesList curvesList, IReadOnlyList<AudioOptionData> audioOptionDataArray)
    : Singleton<SoundManager>
{
    private const float LOWEST_PITCH = -3;
    private const float HIGHEST_PITCH = 3;

    private readonly CurvesList _curvesList = curvesList;

    /// <summary>
    /// What <see cref="Singleton{T}.Instance"/> creates when the scene has none: silent until it is given data.
    /// </summary>
    public SoundManager() : this(null, new CurvesList(), []) { }

    public MainSoundData? MainSoundData { get; private set; } = mainSoundData;

    /// <summary>
    /// Binds each group to the first active handler of its name. A group without one keeps the source that it had.
    /// </summary>
    public void LoadNewSoundData(MainSoundData soundDataToLoad)
    {
        MainSoundData = soundDataToLoad;
        var handlers = Runtime.Scenes.FindAll<AudioSourceHandler>();
        foreach (var (name, group) in soundDataToLoad.SoundGroupDictionary)
        {
            if (handlers.FirstOrDefault(handler => handler.Id == name) is { } match)
                group.SoundGroupAudioSource = match.AudioSource;
            else
                Log.Warning($"The sound group \"{name}\" has no audio source handler.");
        }
    }

    /// <summary>
    /// Restarts the source on its clip, at the group's volume; with an empty group name, at the volume that it has.
    /// </summary>
    public void Play(
        AudioSource source, string soundGroupName, float volumeScale = 1, float pitch = 1, float delay = 0, bool loopable = false)
    {
        source.Stop();
        source.Loop = loopable;
        if (soundGroupName.Length > 0)
            source.Volume = Group(soundGroupName).AudioOptionData.Volume * volumeScale;
        source.Pitch = pitch;
        source.Play(delay);
    }

    public void Play(
        AudioSource source, AudioClip clip, string soundGroupName,
        float volumeScale = 1, float pitch = 1, float delay = 0, bool loopable = false)
    {
        source.Clip = clip;
        Play(source, soundGroupName, volumeScale, pitch, delay, loopable);
    }

    public void Play(
        SoundKey group, AudioClip clip, float volumeScale = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        Play(SourceOf(group), clip, Group(group).SoundGroupName, volumeScale, pitch, delay, loopable);

    public void Play(
        SoundKey group, SoundKey clip, float volumeScale = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        Play(group, Group(group).GetAudioClip(clip), volumeScale, pitch, delay, loopable);

    public float RandomPitch(float minInclusive, float maxInclusive) =>
        float.Lerp(NotTooLow(minInclusive), NotTooHigh(maxInclusive), Runtime.Random.NextSingle());

    public float RandomPitch(IReadOnlyList<float> values) => NotTooHigh(NotTooLow(values[Runtime.Random.Next(values.Count)]));

    protected override void OnStarted()
    {
        foreach (var setting in audioOptionDataArray)
            setting.Initialize();
    }

    private static float NotTooLow(float pitch)
    {
        if (pitch < LOWEST_PITCH)
            Log.Warning("Pitch value can't be lower than -3");
        return Math.Max(pitch, LOWEST_PITCH);
    }

    private static float NotTooHigh(float pitch)
    {
        if (pitch > HIGHEST_PITCH)
            Log.Warning("Pitch value can't be higher than 3");
        return Math.Min(pitch, HIGHEST_PITCH);
    }

    private SoundGroupData Group(SoundKey group) =>
        (MainSoundData ?? throw new InvalidOperationException("No sound data is loaded.")).GetSoundGroup(group);

    private AudioSource SourceOf(SoundKey group) => Group(group).GetAudioSource()
        ?? throw new InvalidOperationException($"The sound group \"{Group(group).SoundGroupName}\" has no audio source.");
}
