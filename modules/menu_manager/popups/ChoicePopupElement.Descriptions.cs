namespace Orvane.MenuManager.Popup;

public sealed partial class ChoicePopupElement
{
    /// <summary>The text for the template's label with that id.</summary>
    public sealed record Label(string Id, string Text);

    /// <summary>A button that only runs its action. See <c>AddButtonEvent</c> for one that closes the popup first.</summary>
    public readonly record struct ButtonEvent(string Label, Action? OnClick, bool Interactable = true)
    {
        public ButtonEvent AddEvent(Action? onClick, bool interactable = true) => new(Label, OnClick + onClick, interactable);
    }

    /// <summary>A button whose action gets the toggle's state or the field's text.</summary>
    public readonly record struct ButtonEvent<T>(string Label, Action<T>? OnClick, bool Interactable = true)
    {
        public ButtonEvent<T> AddEvent(Action<T>? onClick, bool interactable = true) =>
            new(Label, OnClick + onClick, interactable);

        /// <summary>The value is read once, before any action runs, since closing the popup resets it.</summary>
        internal ButtonEvent Reading(Func<T> read)
        {
            var onClick = OnClick;
            return new ButtonEvent(Label, () => onClick?.Invoke(read()), Interactable);
        }
    }
}
