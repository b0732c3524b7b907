namespace Orvane.Engine.Ui;

public class Button : Control, IClickTarget
{
    public event Action? Clicked;

    /// <summary>Clicks from code, under the same conditions as a player.</summary>
    public void Click()
    {
        if (IsOperable)
            Clicked?.Invoke();
    }

    public void RemoveClickListeners() => Clicked = null;

    public virtual void OnClick(PointerEvent pointer) => Click();
}
