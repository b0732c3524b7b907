namespace Orvane.OptionsMenu;

/// <summary>A heading and the options under it. Like theirs, its name is its label, or the key of its label.</summary>
public sealed class OptionRegion(string name, params IReadOnlyList<OptionEvent> options)
{
    public string RegionName => name;
    public IReadOnlyList<OptionEvent> Options => options;
    public bool Show { get; init; } = true;
    public OptionRegionEvent Events { get; init; } = new();
}

public sealed class OptionRegionEvent
{
    public Action<OptionRegionModel>? OnEnable { get; init; }
    public Action<OptionRegionModel>? OnDisable { get; init; }
}
