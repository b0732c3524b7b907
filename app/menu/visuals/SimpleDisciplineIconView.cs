/*
 * Shows one discipline as an icon over a colour, or an indicator when the view is empty. Loading
 * by id clears the view, awaits the visual and only then fills it, so the empty state stays up
 * during the load. An identifiable is loaded through its id.
 */
using Orvane.Tavrenic.Data.Gameplay;

namespace Orvane.Tavrenic.Menu;

/// <summary>A discipline's icon on its colour.</summary>
public class SimpleDisciplineIconView(
    Image icon, Visual internalBackground, SceneObject clearIndicator, FadeGroup canvasGroup) : Component
{
    private readonly Image _icon = icon;
    private readonly Visual _internalBackground = internalBackground;
    private readonly SceneObject _clearIndicator = clearIndicator;
    private readonly FadeGroup _canvasGroup = canvasGroup;

    public FadeGroup CanvasGroup => _canvasGroup;

    public virtual void ClearView()
    {
        _icon.Enabled = _internalBackground.Enabled = false;
        _internalBackground.Color = Color.White;
        _clearIndicator.SetActive(true);
    }

    public virtual void FillView()
    {
        _icon.Enabled = _internalBackground.Enabled = true;
        _clearIndicator.SetActive(false);
    }

    public void SetVisual(SoDisciplineVisual visual)
    {
        _icon.Picture = visual.Icon;
        _internalBackground.Color = visual.Color;
        FillView();
        // Must follow FillView, which enables both images: a visual without an icon keeps its
        // coloured background and hides the icon.
        _icon.Enabled = visual.Icon != null;
    }

    public async Task LoadVisual(string id)
    {
        ClearView();
        SetVisual(await SoDisciplineVisual.GetDisciplineVisual(id));
    }

    public Task LoadVisual(IThemeIdentifiable disciplineIdentifiable) => LoadVisual(disciplineIdentifiable.GetId());
}
