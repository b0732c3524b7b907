namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>A label for a feature to write.</summary>
public sealed class FtLabel(Label label) : Component
{
    public Label Label { get; } = label;
}
