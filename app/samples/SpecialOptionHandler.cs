/*
 * Adds numbered copies of a template directly below its own object and removes them last first.
 * The counter gives both the label's number and the position of the last line.
 */
using System.Globalization;

namespace Orvane.OptionsMenu.Samples;

/// <summary>A sample of the special kind: an option that adds and removes lines under itself.</summary>
public sealed class SpecialOptionHandler(Template subOptionClone, Label indexLabel) : Component
{
    private int _index;

    public Label IndexLabel => indexLabel;
    public int SubOptionSiblingIndex => Object.SiblingIndex + _index;

    public void SetLabelIndex(int index) => indexLabel.Text = index.ToString(CultureInfo.InvariantCulture);

    public void Increment()
    {
        // Raised before the clone is placed: with this object at 2, the third line goes to 5.
        SetLabelIndex(++_index);
        var clone = subOptionClone.Create(Object.Parent).Named(FormattableString.Invariant($"Sub Option {_index}"));
        clone.SiblingIndex = SubOptionSiblingIndex;
        clone.Children.FirstOrDefault()?.Get<Label>()?.Text = clone.Name;
        clone.SetActive(true);
    }

    public void Decrement()
    {
        if (_index <= 0)
            return;
        // The last line is found with the old count, so the count drops afterwards.
        Object.Parent?.Children[SubOptionSiblingIndex].DestroyNow();
        SetLabelIndex(--_index);
    }
}
