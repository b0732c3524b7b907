using Orvane.Engine.Audio;

namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>
/// Mixes phrases into a clip whose loudest sample is the given peak. Nothing is computed until the clip is heard.
/// </summary>
internal static class Synthesizer
{
    /// <summary>The music has nothing high enough to need more.</summary>
    private const int MUSIC_SAMPLE_RATE = 22_050;

    /// <summary>Echoes at unrelated delays, which together sound like a room.</summary>
    private static readonly (double Seconds, float Level)[] Reflections =
        [(0.089, 0.16f), (0.211, 0.13f), (0.347, 0.1f), (0.625, 0.14f)];

    public static AudioClip Effect(string name, float peak, params Phrase[] phrases)
    {
        const int RATE = AudioClip.DEFAULT_SAMPLE_RATE;
        var length = (int)Math.Ceiling(RATE * phrases.Max(phrase => phrase.Seconds + phrase.Instrument.Seconds));
        return new AudioClip(name, length, () => Normalized(Mix(phrases, length, RATE), peak), RATE);
    }

    /// <summary>What still rings at the end goes on at the start, so the seam is like any other bar line.</summary>
    public static AudioClip Loop(string name, float peak, params Phrase[] phrases)
    {
        var length = (int)Math.Round(MUSIC_SAMPLE_RATE * phrases.Max(phrase => phrase.Seconds));
        return new AudioClip(
            name, length, () => Normalized(InRoom(Mix(phrases, length, MUSIC_SAMPLE_RATE)), peak), MUSIC_SAMPLE_RATE);
    }

    private static float[] Mix(Phrase[] phrases, int length, int sampleRate)
    {
        var mix = new float[length];
        foreach (var phrase in phrases)
        {
            foreach (var starts in phrase.Sounded().GroupBy(note => note.Frequency, note => note.Start))
            {
                var note = phrase.Instrument.Render(starts.Key, sampleRate);
                foreach (var start in starts)
                    AddAround(mix, note, (int)(start * sampleRate), phrase.Level);
            }
        }
        return mix;
    }

    private static float[] InRoom(float[] dry)
    {
        float[] wet = [.. dry];
        foreach (var (seconds, level) in Reflections)
            AddAround(wet, dry, (int)(seconds * MUSIC_SAMPLE_RATE), level);
        return wet;
    }

    private static void AddAround(float[] mix, float[] sound, int start, float level)
    {
        for (var i = 0; i < sound.Length; i++)
            mix[(start + i) % mix.Length] += sound[i] * level;
    }

    private static float[] Normalized(float[] samples, float peak)
    {
        var gain = peak / Math.Max(samples.Max(), -samples.Min());
        return Array.ConvertAll(samples, sample => sample * gain);
    }
}
