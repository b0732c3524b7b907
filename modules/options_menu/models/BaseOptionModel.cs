using Orvane.Engine.Localization;

namespace Orvane.OptionsMenu;

public readonly record struct OptionLabelColors(Color Interactable, Color NotInteractable);

/// <summary>A labelled line of the options screen, which can be greyed out.</summary>
public abstract class BaseOptionModel(Label? nameLabel, OptionLabelColors labelColors) : Component
{
    private LocalizedLabel? _localizedName;
    private StringTable? _table;

    /// <summary>Carries the effective state.</summary>
    public event Action<bool>? OnInteractableSetEvent;

    public Label? NameLabel => nameLabel;

    /// <summary>Reads the effective state, but writes the model's own flag.</summary>
    public bool Interactable
    {
        get => GetInteractable();
        set => SetInteractable(value);
    }

    protected bool OwnInteractable { get; private set; } = true;

    public void SetInteractable(bool value)
    {
        OwnInteractable = value;
        ApplyInteractable();
    }

    /// <summary>With a table, the label is a key, and its text follows the locale.</summary>
    public void SetLabel(string label, StringTable? table = null)
    {
        _table = table;
        Write(nameLabel, ref _localizedName, label, table);
    }

    /// <summary>Changes the label, looking it up in the same table as before.</summary>
    public void Relabel(string label) => SetLabel(label, _table);

    internal void ApplyInteractable()
    {
        var isInteractable = GetInteractable();
        nameLabel?.Color = isInteractable ? labelColors.Interactable : labelColors.NotInteractable;
        OnInteractableSet(isInteractable);
        OnInteractableSetEvent?.Invoke(isInteractable);
    }

    protected abstract bool GetInteractable();

    protected abstract void OnInteractableSet(bool isInteractable);

    private protected void Write(Label? target, ref LocalizedLabel? binding, string text, StringTable? table)
    {
        if (target == null)
            return;
        if (table == null)
            target.Text = text;
        else
            binding ??= Object.Add(new LocalizedLabel(target));
        binding?.Text = table?[text];
    }
}
