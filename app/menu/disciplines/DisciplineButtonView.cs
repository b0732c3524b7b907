/*
 * Fills one discipline button in two stages. LoadInfos stores the tap target and blanks the view,
 * then waits for the visual before it writes the name, icon and level together. It ends by passing
 * the visual to DisciplineVisualLoaded, from which DisciplineCharacterView picks a character. A
 * tap sends the stored target to AskOpenDiscipline on the menu radio, and does nothing but warn
 * while no target is set.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Sounds;

namespace Orvane.Tavrenic.Menu;

/// <summary>A discipline's name, icon and level, which a tap opens. It also heads the lists of years and units.</summary>
public sealed class DisciplineButtonView(
    Button button, ComplexDisciplineIconView iconView, Label disciplineName, MenuEventsRadio menuEventsRadio) : Component
{
    private readonly Button _button = button;
    private readonly ComplexDisciplineIconView _iconView = iconView;
    private readonly Label _disciplineName = disciplineName;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;
    private IThemeIdentifiable? _disciplineTarget;

    public event Action<SoDisciplineVisual>? DisciplineVisualLoaded;

    /// <summary>A tap opens the discipline from this call on, even before its icon has arrived.</summary>
    public async Task LoadInfos(PortalDisciplinePartialData disciplinePartialData)
    {
        _disciplineTarget = disciplinePartialData;
        _iconView.ClearView();
        // Blanked before the wait, so that a reused button does not show the former discipline's
        // name while the new visual loads.
        _disciplineName.Text = "";
        var visual = await SoDisciplineVisual.GetDisciplineVisual(disciplinePartialData.Id);

        _disciplineName.Text = ThemeNames.ForLabel(disciplinePartialData);
        ApplyVisual(visual);
        ApplyExperience(disciplinePartialData);
        // Raised last, so that a listener finds the name, icon and level already in place.
        Log.Guard(visual, loaded => DisciplineVisualLoaded?.Invoke(loaded));
    }

    public void ApplyVisual(SoDisciplineVisual visual) => _iconView.SetVisual(visual);

    public void ApplyExperience(PortalDisciplinePartialData discipline) => _iconView.SetExperience(discipline);

    protected override void OnStarted() => _button.Clicked += OnClick;

    private void OnClick()
    {
        UiClip.Tap.Play();
        if (_disciplineTarget == null)
            Log.Warning("Discipline ViewPool missing Discipline Target");
        else
            _menuEventsRadio.AskOpenDiscipline?.Invoke(_disciplineTarget);
    }
}
