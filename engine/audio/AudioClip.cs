namespace Orvane.Engine.Audio;

/// <summary>A mono sound, as samples from -1 to 1.</summary>
/// <param name="render">Gives that many samples. It runs on first need, so never without an audio output.</param>
public sealed class AudioClip(string name, int length, Func<ReadOnlyMemory<float>> render, int sampleRate)
{
    public const int DEFAULT_SAMPLE_RATE = 44_100;

    /// <summary>A longer clip would hold up a frame.</summary>
    private const double LONGEST_RENDERED_INLINE = 5;

    private readonly Lazy<ReadOnlyMemory<float>> _samples = new(render);
    private bool _isRendering;

    public AudioClip(string name, ReadOnlyMemory<float> samples, int sampleRate = DEFAULT_SAMPLE_RATE)
        : this(name, samples.Length, () => samples, sampleRate) => _samples = new(samples);

    public string Name => name;
    public ReadOnlyMemory<float> Samples => _samples.Value;
    public int SampleRate => sampleRate;
    public double Seconds => (double)length / sampleRate;

    public override string ToString() => name;

    /// <summary>Tells whether the samples can be had at once. If not, they are on their way, off the main loop.</summary>
    internal bool Prepare()
    {
        if (_samples.IsValueCreated || Seconds <= LONGEST_RENDERED_INLINE)
            return true;
        if (!_isRendering)
            Background.Run(() => _samples.Value).Forget();
        _isRendering = true;
        return false;
    }
}
