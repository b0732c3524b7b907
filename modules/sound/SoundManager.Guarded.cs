/*
 * Static ways to play a clip that log a failure instead of throwing it at the caller. They end,
 * directly or through a fuller overload, in Guarded, which fetches the manager and runs the given
 * action. Groups and clips are looked up inside that action, so an unknown name or position is
 * logged too. One-shots go on to OneShot, the rest to Play.
 */
using Orvane.Engine.Audio;
using Orvane.SoundManagerModule.Runtime.Utils;

namespace Orvane.SoundManagerModule.Runtime;

public sealed partial class SoundManager
{
    public static void PlayOneShot(AudioSource source, AudioClip clip, float volume = 1, float delay = 0) =>
        Guarded(manager => manager.OneShot(source, clip, volume, delay));

    public static void PlayOneShot(SoundKey group, AudioClip clip, float volume = 1, float delay = 0) =>
        Guarded(manager => manager.OneShot(manager.SourceOf(group), clip, volume, delay));

    /// <summary>
    /// Both keys may be names or positions: PlayOneShot("steps", 2) asks the group "steps" for its
    /// clip 2 and plays it on that group's source.
    /// </summary>
    public static void PlayOneShot(SoundKey group, SoundKey clip, float volume = 1, float delay = 0) =>
        Guarded(manager => manager.OneShot(manager.SourceOf(group), manager.Group(group).GetAudioClip(clip), volume, delay));

    public static void PlayOneShotRandom(AudioSource source, SoundKey group, Range range, float volume = 1, float delay = 0) =>
        Guarded(manager => manager.OneShot(source, manager.Group(group).GetAudioClipRandom(range), volume, delay));

    public static void PlayOneShotRandom(SoundKey group, Range range, float volume = 1, float delay = 0) =>
        Guarded(
            manager => manager.OneShot(manager.SourceOf(group), manager.Group(group).GetAudioClipRandom(range), volume, delay));

    public static void PlayOneShotRandom(SoundKey group, float volume = 1, float delay = 0) =>
        PlayOneShotRandom(group, Range.All, volume, delay);

    /// <summary>
    /// The group only supplies the clip; the sound comes from the given source, and the group's
    /// name is passed on to Play.
    /// </summary>
    public static void PlayRandom(
        AudioSource source, string soundGroupName, Range range,
        float volume = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        Guarded(manager => manager.Play(
            source, manager.Group(soundGroupName).GetAudioClipRandom(range), soundGroupName, volume, pitch, delay, loopable));

    public static void PlayRandom(
        AudioSource source, string soundGroupName, float volume = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        PlayRandom(source, soundGroupName, Range.All, volume, pitch, delay, loopable);

    public static void PlayRandom(
        SoundKey group, Range range, float volume = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        Guarded(manager => manager.Play(group, manager.Group(group).GetAudioClipRandom(range), volume, pitch, delay, loopable));

    public static void PlayRandom(SoundKey group, float volume = 1, float pitch = 1, float delay = 0, bool loopable = false) =>
        PlayRandom(group, Range.All, volume, pitch, delay, loopable);

    /// <summary>
    /// Instance is null once the manager has been destroyed or the game is quitting; the throw
    /// sends that case down the same logging path. The catch covers only what happens during the
    /// call, not what a delayed routine does later.
    /// </summary>
    private static void Guarded(Action<SoundManager> play)
    {
        try
        {
            play(Instance ?? throw new InvalidOperationException("There is no sound manager."));
        }
        catch (Exception exception)
        {
            Log.Error($"A sound could not be played. {exception.GetType().Name}: {exception.Message}");
        }
    }

    private void OneShot(AudioSource source, AudioClip clip, float volume, float delay)
    {
        // Without a delay the clip plays within the call, so a failure still reaches the catch in
        // Guarded.
        if (delay == 0)
        {
            source.PlayOneShot(clip, volume);
            return;
        }
        StartRoutine(async stop =>
        {
            await Wait.Seconds(delay, stop);
            // The source is checked again because the wait gives it time to go away; when OrNull
            // yields null, nothing is played.
            source.OrNull()?.PlayOneShot(clip, volume);
        });
    }
}
