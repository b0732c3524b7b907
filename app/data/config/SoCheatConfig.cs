/*
 * Holds one mutable switch, false until some code sets it.
 */
namespace Orvane.Tavrenic.Data.Config;

/// <summary>Switches for developers.</summary>
public sealed class SoCheatConfig
{
    public bool ShowRightAnswers { get; set; }
}
