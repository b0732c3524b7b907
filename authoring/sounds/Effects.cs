/*
 * Gives each UiClip its sound: a peak level and a phrase for one instrument, which the Synthesizer
 * turns into a clip. SoundAssets passes every UiClip value through Of to fill the interface's
 * group, and puts the jingles in a separate one.
 */
using Orvane.Engine.Audio;
using Orvane.Tavrenic.Sounds;
using static Orvane.Tavrenic.Authoring.Sounds.Instrument;

namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>
/// All in the music's key, so that none clashes with it. The more often one is heard, the shorter and quieter it is.
/// </summary>
internal static class Effects
{
    public static AudioClip Of(UiClip clip)
    {
        // A phrase's number is the seconds from one step to the next, and + joins notes struck
        // together. LevelUp has seven steps of 0.09, so its rest falls at 0.36 s and its last
        // chord at 0.54 s. A lone note has no next step, hence the 0. A new UiClip member needs a
        // case here, or SoundAssets runs into the exception when it goes through the values.
        var (peak, phrase) = clip switch
        {
            UiClip.Tap => (0.16f, new Phrase(Wood, 0, "G5")),
            UiClip.Step => (0.14f, new Phrase(Wood, 0, "C5")),
            UiClip.RightAnswer => (0.3f, new Phrase(Chime, 0.075, "C5 E5 G5+C6")),
            UiClip.WrongAnswer => (0.24f, new Phrase(Felt, 0.14, "E4 C4+A3")),
            UiClip.Coin => (0.34f, new Phrase(Chime, 0.06, "G5 E6")),
            UiClip.LevelUp => (0.34f, new Phrase(Chime, 0.09, "G4 C5 E5 G5 . E5 C5+G5+C6")),
            UiClip.ExperienceFill => (0.16f, new Phrase(Marimba, 0.09, "C5 D5 E5 G5 A5")),
            UiClip.ExperienceFillToFull => (0.18f, new Phrase(Marimba, 0.06, "G4 A4 C5 D5 E5 G5 A5 C6")),
            UiClip.ExperienceLastFill => (0.16f, new Phrase(Marimba, 0.1, "E5 G5 C6")),
            UiClip.CharacterShown => (0.12f, new Phrase(Bubble, 0.07, "G4 C5")),
            UiClip.CharacterHidden => (0.07f, new Phrase(SinkingBubble, 0, "G4")),
            _ => throw new ArgumentOutOfRangeException(nameof(clip), clip, "This clip has no sound."),
        };
        return Synthesizer.Effect(clip.ToString(), peak, phrase);
    }

    /// <summary>For trying the effects' volume out.</summary>
    public static AudioClip[] Jingles() =>
    [
        Synthesizer.Effect("Rise", 0.3f, new Phrase(Marimba, 0.09, "C5 E5 A5 G5")),
        Synthesizer.Effect("Bells", 0.3f, new Phrase(Chime, 0.11, "G5 D5 E5+C6")),
        Synthesizer.Effect("Hoot", 0.24f, new Phrase(Felt, 0.12, "G4 . E4 E4")),
    ];
}
