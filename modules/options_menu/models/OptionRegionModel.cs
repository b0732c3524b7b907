namespace Orvane.OptionsMenu;

/// <summary>A heading. Greying it out greys its options, which keep their own flags for when it comes back.</summary>
public sealed class OptionRegionModel(Label? nameLabel, OptionLabelColors labelColors) : BaseOptionModel(nameLabel, labelColors)
{
    private readonly List<BaseOptionModel> _options = [];

    public event Action<OptionRegionModel>? OnEnable;
    public event Action<OptionRegionModel>? OnDisable;

    public IReadOnlyList<BaseOptionModel> Options => _options;

    internal void Adopt<T>(OptionModel<T> option) where T : Control
    {
        _options.Add(option);
        option.Region = this;
    }

    protected override bool GetInteractable() => OwnInteractable;

    protected override void OnInteractableSet(bool isInteractable) => _options.ForEach(option => option.ApplyInteractable());

    protected override void OnEnabled() => OnEnable?.Invoke(this);

    protected override void OnDisabled() => OnDisable?.Invoke(this);
}
