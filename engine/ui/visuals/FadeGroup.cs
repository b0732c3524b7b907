namespace Orvane.Engine.Ui;

/// <summary>
/// Fades a whole subtree, disables its controls, or lets the pointer through it. A faded subtree can still be hit.
/// </summary>
public sealed class FadeGroup : UiComponent
{
    public float Alpha { get; set => Repaint(Change.Apply(ref field, Math.Clamp(value, 0, 1))); } = 1;
    public bool BlocksPointer { get; set => Repaint(Change.Apply(ref field, value)); } = true;

    public bool Interactable
    {
        get;
        set
        {
            if (!Change.Apply(ref field, value) || !IsLive)
                return;
            foreach (var control in Object.FindAllBelow<Control>().ToArray())
                control.RefreshState();
        }
    } = true;
}
