namespace Orvane.Tavrenic.Gameplay.UI;

/// <summary>A button for a feature to wire. One that shows only an icon has no label.</summary>
public sealed class FtButton(Button button, Label? label = null) : Component
{
    public Button Button { get; } = button;
    public Label? Label { get; } = label;
}
