namespace Orvane.Engine.Localization;

/// <summary>Writes a string into a label each time it is enabled, and whenever the string comes to read differently.</summary>
public sealed class LocalizedLabel(Label label, LocalizedString? text = null) : Component
{
    private string? _written;

    /// <summary>Without one, the label is left as it is.</summary>
    public LocalizedString? Text
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = text;

    public IReadOnlyList<object?> Arguments
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    /// <summary>Writes the label now, even while this component is not running.</summary>
    public void Refresh()
    {
        if (Text is not null)
            label.Text = _written = Text.Resolve(Arguments);
    }

    protected override void OnEnabled()
    {
        Localizer.Current.TextsChanged += RefreshIfOutdated;
        Refresh();
    }

    protected override void OnDisabled() => Localizer.Current.TextsChanged -= RefreshIfOutdated;

    // A variable that this string does not show must not undo what other code has since written into the label.
    private void RefreshIfOutdated()
    {
        if (Text?.Resolve(Arguments) != _written)
            Refresh();
    }
}
