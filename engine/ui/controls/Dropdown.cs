namespace Orvane.Engine.Ui;

public sealed record DropdownOption(string Text, IPicture? Picture = null);

/// <summary>A choice among options, whose value is an index. A click opens the list above everything else.</summary>
/// <param name="buildList">Makes the open list around its rows; the list asks for its own height.</param>
/// <param name="buildRow">Makes the row of an option, told whether that is the chosen one.</param>
public sealed class Dropdown(Label caption, Func<Button[], ISceneNode> buildList, Func<DropdownOption, bool, Button> buildRow)
    : ValueControl<int>, IClickTarget
{
    private const int SORTING_ORDER = 30_000;

    private Canvas? _overlay;

    public IReadOnlyList<DropdownOption> Options
    {
        get;
        set
        {
            field = value;
            Close();
            SetValueSilently(Value);
            Show();
        }
    } = [];

    public void OnClick(PointerEvent pointer)
    {
        if (IsOperable && Options.Count > 0)
            Open();
    }

    protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    protected override void Show()
    {
        caption.Text = Value < Options.Count ? Options[Value].Text : "";
        base.Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Open()
    {
        var outside = new Button().On("Outside");
        outside.Clicked += Close;
        var list = buildList([.. Options.Select(Row)]).Object.Box;
        _overlay = new Canvas(SORTING_ORDER).On("Open list", outside, list);
        _overlay.Object.SetParent(Object);

        var (area, scale, screenHeight) = (Box.WorldRect, _overlay.ScaleFactor, _overlay.Size.Y);
        var height = Math.Min(list.MeasureHeight(area.Width / scale), screenHeight / 2);
        var fitsBelow = area.Y / scale >= height;
        var top = screenHeight - (fitsBelow ? area.Y / scale : area.Max.Y / scale + height);
        list.Place(area.X / scale, Math.Max(0, top), area.Width / scale, height);
    }

    private Button Row(DropdownOption option, int index)
    {
        var row = buildRow(option, index == Value);
        row.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    private void Close()
    {
        _overlay?.Object.Destroy();
        _overlay = null;
    }
}
