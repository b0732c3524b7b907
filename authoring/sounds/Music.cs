/*
 * Writes the music as four texts of notes, one per part, which Loop gives to the Synthesizer with
 * an instrument, a step length and a level each. The parts differ in steps per bar but must all
 * fill the same sixteen bars.
 */
using Orvane.Engine.Audio;

namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>Sixteen slow bars in C major, sparse enough to think over.</summary>
internal static class Music
{
    private const float PEAK = 0.2f;
    /// <summary>
    /// Seconds per beat at 72 beats a minute, about 0.83. A bar of four beats lasts 3.33 s, and the
    /// sixteen bars about 53 s.
    /// </summary>
    private const double BEAT = 60.0 / 72;

    private const string CHORDS = """
        G3+B3+E4 | G3+C4+E4 | A3+C4+E4 | G3+B3+D4
        G3+B3+E4 | G3+B3+D4 | A3+C4+E4 | G3+C4+D4
        G3+C4+E4 | G3+B3+D4 | A3+C4+F4 | G3+C4+E4
        A3+C4+F4 | G3+B3+E4 | A3+C4+E4 | G3+B3+D4
        """;

    private const string BASS = """
        C3 | A2 | F2 | G2
        C3 | E2 | F2 | G2
        A2 | E2 | F2 | C3
        D3 | E2 | F2 | G2
        """;

    private const string RIPPLE = """
        C4 G4 . E4 | A3 E4 . C4 | F3 C4 . A4 | G3 D4 . B3
        C4 G4 . E4 | E3 B3 . G4 | F3 C4 . A4 | G3 D4 . C4
        A3 E4 . C4 | E3 B3 . G4 | F3 C4 . A4 | C4 G4 . E4
        D4 A4 . F4 | E3 B3 . G4 | F3 C4 . A4 | G3 D4 . B3
        """;

    /// <summary>
    /// Eight half-beat steps a bar make 16 × 8 × 0.5 = 64 beats, the same as the ripple's 16 × 4 ×
    /// 1. A dot takes up a step too, so removing one would shift all that follows.
    /// </summary>
    private const string MELODY = """
        .  .  .  .  E5 .  D5 .  | C5 .  .  .  .  .  .  .  | .  .  A4 C5 E5 .  .  .  | D5 .  .  .  .  .  .  .
        .  .  .  .  E5 .  G5 .  | B4 .  .  .  .  .  .  .  | .  .  C5 D5 E5 .  A4 .  | G4 .  .  .  .  .  .  .
        .  .  E5 .  A5 .  G5 .  | E5 .  .  .  .  .  D5 .  | C5 .  .  D5 A4 .  .  .  | G4 .  .  .  .  .  .  .
        .  .  F5 .  E5 .  D5 .  | B4 .  .  .  .  .  G4 .  | A4 .  .  C5 E5 .  .  .  | D5 .  .  .  .  .  .  .
        """;

    /// <summary>
    /// A pad note is rendered for 4.8 s, longer than its bar, so a chord is still fading as the
    /// next one rises.
    /// </summary>
    public static AudioClip Loop() => Synthesizer.Loop("Study", PEAK,
        new Phrase(Instrument.Pad, 4 * BEAT, CHORDS, Level: 0.17f),
        new Phrase(Instrument.Bass, 4 * BEAT, BASS, Level: 0.5f),
        new Phrase(Instrument.Keys, BEAT, RIPPLE, Level: 0.3f),
        new Phrase(Instrument.Keys, BEAT / 2, MELODY, Level: 0.55f));
}
