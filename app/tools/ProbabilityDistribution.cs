namespace Orvane.Tavrenic.Tools;

public static class ProbabilityDistribution
{
    /// <summary>Two independent draws from the normal distribution, by the Box-Muller method.</summary>
    public static List<float> SimulateNormalDistribution(float mu, float sigma) =>
        SimulateNormalDistribution(mu, sigma, Runtime.Current.Random);

    /// <inheritdoc cref="SimulateNormalDistribution(float, float)"/>
    public static List<float> SimulateNormalDistribution(float mu, float sigma, Random random)
    {
        // Above 0 and up to 1, since the logarithm of 0 is infinite.
        var radius = MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle()));
        var (sine, cosine) = MathF.SinCos(MathF.Tau * random.NextSingle());
        return [radius * cosine * sigma + mu, radius * sine * sigma + mu];
    }
}
