namespace Orvane.Search;

/// <summary>A search fed by a text field: after a pause in the typing, and at once when the field is left or submitted.</summary>
public abstract class SearchBarHandler(TextField searchInputField, SearchSettings settings) : SearchHandler(settings)
{
    public TextField SearchInput { get; } = searchInputField;

    public int SearchFieldInputCount => SearchInput.Text.Length;

    protected override void OnStarted()
    {
        SearchInput.Selected += OnInputFieldSelected;
        SearchInput.ValueChanged += OnInputFieldUpdated;
        SearchInput.Deselected += OnInputFieldTargetLost;
        SearchInput.Submitted += OnInputFieldTargetLost;
    }

    protected override void OnDestroyed()
    {
        SearchInput.Selected -= OnInputFieldSelected;
        SearchInput.ValueChanged -= OnInputFieldUpdated;
        SearchInput.Deselected -= OnInputFieldTargetLost;
        SearchInput.Submitted -= OnInputFieldTargetLost;
    }

    protected virtual void OnInputFieldSelected(string text) { }

    protected virtual void OnInputFieldUpdated(string text) => LaunchSearchAfterWait(text);

    protected virtual void OnInputFieldTargetLost(string text) => LaunchSearch(text);
}
