/*
 * Shows one chapter of the history and tells HistoryDisplay, through ApplyAddress, whether its
 * save still exists. The address is kept for the tap, which sends it to AskQuickPlayChapter, where
 * OverlayEventsHandler answers.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>A recently played chapter, which a tap asks to play again even if it is no longer saved.</summary>
public sealed class HistoryView(
    Button button, SimpleDisciplineIconView icon, Label nameLabel, Label subNameLabel, MenuEventsRadio menuEventsRadio)
    : Component
{
    private const string MISSING_SUB_NAME = "[???]";

    private readonly Button _button = button;
    private readonly SimpleDisciplineIconView _icon = icon;
    private readonly Label _nameLabel = nameLabel;
    private readonly Label _subNameLabel = subNameLabel;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private ChapterAddress _targetChapter;
    private bool _saveValid;

    /// <summary>Tells whether the chapter is still saved.</summary>
    public async Task<bool> ApplyAddress(ChapterAddress address)
    {
        // Stored before the save check is awaited, so a tap in the meantime already asks for this
        // chapter.
        _targetChapter = address;
        _saveValid = await address.SaveExists();
        var name = ThemeNames.ForLabel(address.Ue, address.Chapter);
        // A chapter without a save has its name in italics and a placeholder instead of its
        // discipline and year.
        _nameLabel.Text = _saveValid ? name : $"<i>{name}</i>";
        _subNameLabel.Text = _saveValid ? ThemeNames.ForLabel(address.Discipline, address.Year) : MISSING_SUB_NAME;
        // Not awaited, so the result does not wait for the icon.
        _icon.LoadVisual(address.Discipline).Forget();
        return _saveValid;
    }

    protected override void OnStarted() => _button.Clicked += OnClick;

    private void OnClick()
    {
        // The default address means that ApplyAddress has not yet been called on this entry.
        if (_targetChapter == default)
            Log.Warning("History ViewPool missing Discipline Target");
        else
            _menuEventsRadio.AskQuickPlayChapter?.Invoke(_targetChapter);
    }
}
