/*
 * Holds nullable numbers, so a memberwise copy shares nothing with its source.
 */
namespace Orvane.XAPI;

public sealed class Score
{
    public double? scaled { get; set; }
    public double? raw { get; set; }
    public double? min { get; set; }
    public double? max { get; set; }

    public Score DeepClone() => (Score)MemberwiseClone();
}
