namespace Orvane.Engine.Ui;

/// <summary>A control that holds one value.</summary>
public abstract class ValueControl<T> : Control where T : struct, IEquatable<T>
{
    private T _value;

    public event Action<T>? ValueChanged;

    /// <summary>For the look: raised at every change, silent ones included, and each time the control is enabled.</summary>
    public event Action<T>? ValueShown;

    /// <summary>Setting another value raises <see cref="ValueChanged"/>.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (Store(value))
                ValueChanged?.Invoke(_value);
        }
    }

    public void SetValueSilently(T value) => Store(value);

    protected virtual T Constrain(T value) => value;

    protected virtual void Show() => ValueShown?.Invoke(_value);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    private bool Store(T value)
    {
        var hasChanged = Change.Apply(ref _value, Constrain(value));
        if (hasChanged)
            Show();
        return hasChanged;
    }
}
