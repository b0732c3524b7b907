using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>A saved chapter in a list. Invisible until it is given one, and inert in a mode without an action picture.</summary>
public abstract class BaseChapterScrollElement(BaseChapterScrollElement.Parts parts, MenuEventsRadio menuEventsRadio) : Component
{
    private readonly Parts _parts = parts;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private ChapterAddress _targetAddress;
    private bool _deleteMode;
    private bool _saveValid;
    private bool _isShown;

    public ChapterAddress TargetAddress => _targetAddress;

    /// <summary>Whether the chapter is on the device, and so can be played.</summary>
    public bool SaveValid => _saveValid;

    protected MenuEventsRadio MenuEvents => _menuEventsRadio;

    /// <summary>Answers <see cref="SaveValid"/>. A course unit that cannot be read counts as missing.</summary>
    public async Task<bool> ApplyChapterAddress(ChapterAddress address)
    {
        (_targetAddress, _saveValid) = (address, false);
        await DataFailure.Tolerate(async () => _saveValid = await address.SaveExists());

        _parts.Label.Text = _saveValid
            ? ThemeNames.ForLabel(address.Year, address.Ue, address.Chapter)
            : $"[???] <i>{ThemeNames.ForLabel(address.Ue, address.Chapter)}</i>";
        _parts.DisciplineIconView.LoadVisual(address.Discipline).Forget();
        Show(true);
        return _saveValid;
    }

    public void SetDeleteMode(bool deleteMode)
    {
        _deleteMode = deleteMode;
        var picture = _parts.ActionIcon.Picture = deleteMode ? _parts.DeleteActionSprite : _parts.DefaultActionSprite;
        _parts.ActionIcon.Enabled = _parts.CanvasGroup.BlocksPointer = picture != null;
    }

    protected abstract void OnNormalModeClick();

    protected abstract void OnDeleteModeClick();

    protected override void OnCreated()
    {
        // In a hidden list, a row gets its address before it is created.
        if (!_isShown)
            Show(false);
        _parts.Button.Clicked += OnClick;
    }

    private void Show(bool isShown) =>
        (_isShown, _parts.CanvasGroup.Alpha, _parts.CanvasGroup.BlocksPointer) = (isShown, isShown ? 1 : 0, isShown);

    private void OnClick()
    {
        if (_targetAddress == default)
            Log.Warning("OnClick BaseChapterScrollElement failed: no target chapter address");
        else if (_deleteMode)
            OnDeleteModeClick();
        else if (_saveValid)
            OnNormalModeClick();
    }

    public sealed record Parts(
        SimpleDisciplineIconView DisciplineIconView,
        Button Button,
        Label Label,
        FadeGroup CanvasGroup,
        Image ActionIcon,
        IPicture? DefaultActionSprite,
        IPicture? DeleteActionSprite);
}
