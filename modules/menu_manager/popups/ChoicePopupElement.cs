/*
 * Fills and empties a reusable dialog. The overloads of Open lead to one: those for a toggle or a
 * text field first show that part and turn their typed buttons into plain ones, then pass on to
 * the overload that sets buttons, header and labels. Whatever part is shown registers its own
 * undoing in a shared event, and buttons are borrowed from a pool and kept on a stack. Close runs
 * the undoing and gives the buttons back, so it has to come between two openings.
 */
using Orvane.MenuManager.Tools;
using TextLabel = Orvane.Engine.Ui.Label;

namespace Orvane.MenuManager.Popup;

/// <summary>
/// A dialog with a header, a row of buttons and, as each opening asks, labels and a toggle or a text field, which the template
/// leaves inactive. Every <c>Open</c> gives back the popup, for <see cref="PopupManager.Show"/>.
/// </summary>
public sealed partial class ChoicePopupElement(
    TextLabel headerLabel,
    IReadOnlyDictionary<string, TextLabel> labels,
    TextField inputField,
    Toggle toggle,
    Template<Button> button,
    Box buttonContainer) : PopupElement
{
    private readonly TextLabel _headerLabel = headerLabel;
    private readonly IReadOnlyDictionary<string, TextLabel> _labels = labels;
    private readonly TextField _inputField = inputField;
    private readonly Toggle _toggle = toggle;
    private readonly Template<Button> _button = button;
    private readonly Box _buttonContainer = buttonContainer;
    /// <summary>
    /// The buttons of the present opening, kept so that Close can return exactly these to the pool.
    /// </summary>
    private readonly Stack<Button> _activeButtons = [];

    /// <summary>Undoes the present opening.</summary>
    private event Action? OnClose;

    /// <summary>The left and right anchors of the buttons' row, up to <see cref="MinThreshHold"/> buttons.</summary>
    public Vector2 MinButtonContainerAnchorX { get; init; } = new(0.3f, 0.7f);

    /// <summary>The same from <see cref="ButtonsNumberThreshold"/> buttons on.</summary>
    public Vector2 MaxButtonContainerAnchorX { get; init; } = new(0.1f, 0.9f);

    public int MinThreshHold { get; init; } = 1;
    public int ButtonsNumberThreshold { get; init; } = 3;

    /// <summary>
    /// The empty array is typed because a bare [] would fit the plain, toggle and text overloads
    /// alike.
    /// </summary>
    public ChoicePopupElement Open(string header, Label[] labels) => Open(header, labels, Array.Empty<ButtonEvent>());

    public ChoicePopupElement Open(string header, ButtonEvent[] buttons) => Open(header, [], buttons);

    public ChoicePopupElement Open(string header, Label[] labels, ButtonEvent[] buttons)
    {
        SetButtonContainer(buttons.Length);
        foreach (var description in buttons)
            AddButton(description);
        _headerLabel.Text = header;
        SetLabels(labels);
        return this;
    }

    public ChoicePopupElement Open(string header, ButtonEvent<bool>[] buttons) => Open(header, [], false, buttons);

    public ChoicePopupElement Open(string header, Label[] labels, ButtonEvent<bool>[] buttons) =>
        Open(header, labels, false, buttons);

    public ChoicePopupElement Open(string header, bool isToggleActive, ButtonEvent<bool>[] buttons) =>
        Open(header, [], isToggleActive, buttons);

    public ChoicePopupElement Open(string header, Label[] labels, bool isToggleActive, ButtonEvent<bool>[] buttons)
    {
        ShowUntilClose(_toggle);
        _toggle.Value = isToggleActive;
        // Runs at Close, which is why a button must read the toggle before it cancels the popup.
        OnClose += () => _toggle.Value = false;
        // The lambda reads the toggle at the click, not now, so the action gets the state the
        // player left it in.
        return Open(header, labels, Array.ConvertAll(buttons, description => description.Reading(() => _toggle.Value)));
    }

    public ChoicePopupElement Open(string header, ButtonEvent<string>[] buttons) => Open(header, [], "", buttons);

    public ChoicePopupElement Open(string header, Label[] labels, ButtonEvent<string>[] buttons) =>
        Open(header, labels, "", buttons);

    public ChoicePopupElement Open(string header, string inputText, ButtonEvent<string>[] buttons) =>
        Open(header, [], inputText, buttons);

    public ChoicePopupElement Open(string header, Label[] labels, string inputText, ButtonEvent<string>[] buttons)
    {
        ShowUntilClose(_inputField);
        // Set on each opening, since Close hides the field but leaves its text.
        _inputField.Text = inputText;
        return Open(header, labels, Array.ConvertAll(buttons, description => description.Reading(() => _inputField.Text)));
    }

    /// <summary>Describes a button that cancels this popup, then runs the action.</summary>
    public ButtonEvent AddButtonEvent(string label, Action? onClick, bool interactable = true) =>
        new ButtonEvent(label, Cancel).AddEvent(onClick, interactable);

    /// <inheritdoc cref="AddButtonEvent(string, Action?, bool)"/>
    public ButtonEvent<T> AddButtonEvent<T>(string label, Action<T>? onClick, bool interactable = true) =>
        new ButtonEvent<T>(label, _ => Cancel()).AddEvent(onClick, interactable);

    public override void Cancel()
    {
        Close();
        base.Cancel();
    }

    /// <summary>Ends the present opening, without taking the popup off the screen.</summary>
    public void Close()
    {
        // Once the stack is empty and the event is null, a further call does nothing, so closing
        // twice does no harm.
        while (_activeButtons.TryPop(out var active))
        {
            // Removed before the button goes back, or its next user would also run this opening's
            // action.
            active.RemoveClickListeners();
            PoolingSystem.ReturnToPool(active);
        }
        OnClose?.Invoke();
        // Without this, the next closing would repeat the undoing of this one.
        OnClose = null;
    }

    private void SetLabels(Label[] shown)
    {
        foreach (var (id, text) in shown)
        {
            // An unknown id is only logged, and the remaining labels are still set.
            if (_labels.TryGetValue(id, out var label))
                ShowUntilClose(label).Text = text;
            else
                Log.Error($"No Label with the Id \"{id}\" found");
        }
    }

    /// <summary>
    /// Pairs showing with hiding, so that no caller has to remember the second, and returns the
    /// part so that its content can be set in the same expression.
    /// </summary>
    private T ShowUntilClose<T>(T part) where T : Component
    {
        part.Object.SetActive(true);
        OnClose += () => part.Object.SetActive(false);
        return part;
    }

    private void SetButtonContainer(int buttonsLength)
    {
        // Gives 0 at the lower threshold and 1 at the upper. With the defaults of 1 and 3, two
        // buttons give 0.5. The divisor is at least 1, so equal thresholds do not divide by zero.
        var crowding = (float)(buttonsLength - MinThreshHold) / Math.Max(ButtonsNumberThreshold - MinThreshHold, 1);
        // By hand: the images compiled ahead of time leave out any method that inlines the vectors' own interpolation.
        var (fewest, most) = (MinButtonContainerAnchorX, MaxButtonContainerAnchorX);
        // No buttons would give -0.5 and five would give 2, so the share is clamped. At 0.5 the
        // default anchors come to 0.2 and 0.8, where X holds the left one and Y the right one.
        var anchors = fewest + ((most - fewest) * Math.Clamp(crowding, 0, 1));
        _buttonContainer.AnchorMin = _buttonContainer.AnchorMin with { X = anchors.X };
        _buttonContainer.AnchorMax = _buttonContainer.AnchorMax with { X = anchors.Y };
    }

    private void AddButton(ButtonEvent description)
    {
        var added = GetInactiveButton(description.Label);
        added.Clicked += description.OnClick;
        // Set either way, because a pooled button may still carry the state of its last use.
        added.Interactable = description.Interactable;
    }

    private Button GetInactiveButton(string label)
    {
        var taken = PoolingSystem.GetPooledObject(_button);
        taken.Object.SetParent(_buttonContainer.Object);
        taken.Object.FindBelow<TextLabel>(includeInactive: true)?.Text = label;
        _activeButtons.Push(taken);
        return taken;
    }
}
