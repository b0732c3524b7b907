namespace Orvane.Tavrenic.Authoring.Characters;

/// <summary>An owl's tones, all drawn from its one colour.</summary>
internal sealed class Plumage(Color color)
{
    public string Body { get; } = Paints.Of(color);
    public string Shade { get; } = Paints.Of(Deepened(color, 0.8f));
    public string Wing { get; } = Paints.Of(Deepened(color, 1.6f));
    public string Brow { get; } = Paints.Of(Deepened(color, 2.6f).Darker(0.25f));
    public string Face { get; } = Paints.Of(color.Lighter(0.5f));
    public string Belly { get; } = Paints.Of(color.Lighter(0.68f));
    public string Down { get; } = Paints.Of(color.Lighter(0.3f));

    /// <summary>Darkens the weak channels most, so that a shadow gains colour instead of turning grey.</summary>
    private static Color Deepened(Color color, float depth)
    {
        return new Color(Deepen(color.R), Deepen(color.G), Deepen(color.B));

        float Deepen(float channel) => MathF.Pow(channel, 1 + 0.2f * depth) * (1 - 0.06f * depth);
    }
}
