namespace Orvane.Engine.Ui;

/// <summary>A check box: the mark is shown while it is on.</summary>
public sealed class Toggle(SceneObject mark) : ValueControl<bool>, IClickTarget
{
    public void OnClick(PointerEvent pointer)
    {
        if (IsOperable)
            Value = !Value;
    }

    protected override void Show()
    {
        mark.SetActive(Value);
        base.Show();
    }
}
