using System.Diagnostics.CodeAnalysis;
using Orvane.MenuManager.Tools;

namespace Orvane.MenuManager.Popup;

/// <summary>
/// Stacks popups over a background, which is active exactly while one is open and whose click cancels the top one.
/// </summary>
/// <param name="popups">By id, templates with a <see cref="PopupElement"/> on their root.</param>
public sealed class PopupManager(Button background, IReadOnlyDictionary<string, Template> popups) : Singleton<PopupManager>
{
    private readonly Button _background = background;
    private readonly IReadOnlyDictionary<string, Template> _popups = popups;

    /// <summary>Those under the current one, the most recent first.</summary>
    private readonly LinkedList<PopupElement> _openedPopups = [];
    private PopupElement? _currentPopup;

    /// <summary>A manager that has no popup to give.</summary>
    public PopupManager() : this(new Button().On("Background").Inactive(), new Dictionary<string, Template>()) { }

    /// <summary>Gives a copy that is active but not shown yet.</summary>
    /// <exception cref="InvalidCastException">The id is that of another kind of popup.</exception>
    public bool TryGetPopupPool<T>(string id, [NotNullWhen(true)] out T? popup) where T : PopupElement
    {
        popup = _popups.TryGetValue(id, out var template)
            ? (T?)PoolingSystem.GetPooledObject(template).Get<PopupElement>()
            : null;
        if (popup == null)
            Log.Error($"No Pool with the id \"{id}\"");
        return popup != null;
    }

    public void Show(PopupElement popup)
    {
        _background.Object.SetActive(true);
        _openedPopups.Remove(popup);
        if (_currentPopup != null && _currentPopup != popup)
            _openedPopups.AddFirst(_currentPopup);
        _currentPopup = popup;
        popup.Object.SetParent(_background.Object);
        popup.Object.BringToFront();
        popup.Show();
    }

    /// <summary>Takes the current popup off the stack without closing it; <see cref="HideCurrentPopup"/> closes it.</summary>
    public void Hide()
    {
        _currentPopup = _openedPopups.Count > 0 ? _openedPopups.PopFirst() : null;
        if (_currentPopup == null)
            _background.Object.SetActive(false);
    }

    public void HideCurrentPopup() => _currentPopup?.Cancel();

    /// <summary>Takes that popup off the stack, wherever it is in it, and no other.</summary>
    internal void Hide(PopupElement popup)
    {
        if (popup == _currentPopup)
            Hide();
        else
            _openedPopups.Remove(popup);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _background.Clicked += HideCurrentPopup;
    }
}
