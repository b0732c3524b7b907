namespace Orvane.Tavrenic.Authoring.Sounds;

/// <summary>A sine at a multiple of the note's frequency, which loses two thirds of its level every so many seconds.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double DecaySeconds);

/// <summary>A timbre. Every note rises from silence and is eased back into it, so none can click.</summary>
internal sealed record Instrument(double AttackSeconds, double Seconds, params Overtone[] Overtones)
{
    /// <summary>The share of a note over which it is eased out.</summary>
    private const double RELEASE = 0.4;

    public static readonly Instrument Wood = new(0.003, 0.1, new(1, 1, 0.022), new(2, 0.2, 0.012), new(4, 0.06, 0.006));
    public static readonly Instrument Marimba = new(0.004, 0.5, new(1, 1, 0.13), new(2, 0.12, 0.08), new(4, 0.16, 0.03));
    public static readonly Instrument Chime = new(0.003, 0.9, new(1, 1, 0.24), new(2, 0.22, 0.15), new(3, 0.07, 0.08));
    public static readonly Instrument Felt = new(0.012, 0.55, new(1, 1, 0.17), new(2, 0.4, 0.11), new(3, 0.12, 0.07));
    public static readonly Instrument Keys =
        new(0.01, 2.6, new(1, 1, 0.8), new(2, 0.24, 0.45), new(3, 0.06, 0.25), new(4, 0.03, 0.1));
    public static readonly Instrument Bass = new(0.03, 3.2, new(1, 1, 1.5), new(2, 0.35, 1), new(3, 0.1, 0.6));

    /// <summary>The slightly mistuned twins beat slowly, which keeps a held chord alive.</summary>
    public static readonly Instrument Pad =
        new(1.3, 4.8, new(1, 1, 9), new(1.003, 0.45, 9), new(2, 0.14, 5), new(1.997, 0.08, 5));

    public static readonly Instrument Bubble = new(0.008, 0.14, new(1, 1, 0.045), new(2, 0.08, 0.03)) { Bend = 0.5 };
    public static readonly Instrument SinkingBubble = Bubble with { Bend = -0.3 };

    /// <summary>How much the frequency has changed by the end of a note, as a share of it.</summary>
    public double Bend { get; private init; }

    public float[] Render(double frequency, int sampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        foreach (var (ratio, startLevel, decaySeconds) in Overtones)
        {
            var (level, decay) = (startLevel, Math.Exp(-1 / (decaySeconds * sampleRate)));
            var stride = Math.Tau * frequency * ratio / sampleRate;
            for (var i = 0; i < samples.Length; i++, level *= decay)
                samples[i] += (float)(level * Math.Sin(stride * i * (1 + Bend * i / (2 * samples.Length))));
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Smooth(i / (AttackSeconds * sampleRate))
                * Smooth((samples.Length - 1 - i) / (RELEASE * samples.Length));
        return samples;
    }

    private static float Smooth(double progress) => progress >= 1 ? 1 : (float)(progress * progress * (3 - 2 * progress));
}
