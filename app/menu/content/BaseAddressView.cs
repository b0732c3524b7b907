/*
 * Holds what the menu rows share: the address shown, a ticked state and the check button that
 * toggles it. SetAddress stores the address and resets the tick, then hands over to the subclass
 * through OnAddressSetted. A tap or a call to Select changes the state and reports it through
 * OnSelected, while ShowSelected changes it silently. Subclasses decide in IsSelectable whether
 * the row can be ticked.
 */
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>A row of the content menus: one address, its name, and a check button.</summary>
public abstract class BaseAddressView<TAddress>(
    Label nameLabel, Button checkButton, Image? checkImage, IPicture? checkSpriteSelected, IPicture? checkSpriteNotSelected)
    : Component where TAddress : struct
{
    private readonly Label _nameLabel = nameLabel;
    private readonly Button _checkButton = checkButton;
    private readonly Image? _checkImage = checkImage;
    private readonly IPicture? _checkSpriteSelected = checkSpriteSelected;
    private readonly IPicture? _checkSpriteNotSelected = checkSpriteNotSelected;
    private bool _selected;
    private TAddress _address;

    public virtual bool IsDownloaded => true;
    public virtual bool Selected => _selected;
    public TAddress GetAddress => _address;

    protected Label NameLabel => _nameLabel;
    protected Button CheckButton => _checkButton;
    protected Image? CheckImage => _checkImage;

    public void SetAddress(TAddress address)
    {
        // Reset directly and not through Select, so giving a row an address announces no
        // deselection.
        _selected = false;
        // Stored before IsSelectable is asked, since a subclass may answer from the address, as
        // UeView does.
        _address = address;
        var selectable = IsSelectable();
        _checkButton.Interactable = selectable;
        _checkImage?.Object.SetActive(selectable);
        SetCheckImage(false);
        OnAddressSetted(address);
    }

    public void Select() => Select(!_selected);

    /// <summary>A row already in that state raises nothing, which is what stops a selection from echoing between rows.</summary>
    public void Select(bool select)
    {
        if (!IsSelectable() || select == _selected)
            return;
        // The state changes before the announcement: OnSelected may raise an event that comes back
        // to this row, and the guard above must then find the new state.
        ShowSelected(select);
        OnSelected(select);
    }

    /// <summary>Called before the row is destroyed.</summary>
    public abstract void ClearAddress();

    protected static void PlaySound(int soundIndex) => ((UiClip)soundIndex).Play();

    protected override void OnStarted()
    {
        _checkButton.Clicked += Select;
        _checkButton.Clicked += () => PlaySound((int)UiClip.Tap);
    }

    /// <summary>Takes that state without announcing it.</summary>
    protected void ShowSelected(bool select)
    {
        _selected = select;
        SetCheckImage(select);
    }

    protected void SetCheckImage(bool select) => _checkImage?.Picture = select ? _checkSpriteSelected : _checkSpriteNotSelected;

    protected abstract bool IsSelectable();

    protected abstract void OnSelected(bool select);

    protected abstract void OnAddressSetted(TAddress address);
}
