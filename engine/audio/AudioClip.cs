namespace Orvane.Engine.Audio;

/// <summary>A mono sound, as samples from -1 to 1.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<float> samples, int sampleRate = AudioClip.DEFAULT_SAMPLE_RATE)
{
    public const int DEFAULT_SAMPLE_RATE = 44_100;

    public string Name => name;
    public ReadOnlyMemory<float> Samples => samples;
    public int SampleRate => sampleRate;
    public double Seconds => (double)samples.Length / sampleRate;

    public override string ToString() => name;
}
