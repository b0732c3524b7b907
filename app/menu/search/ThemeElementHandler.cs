/*
 * Displays one search result and turns its click into a menu request. SetElementData fills the
 * texts and the icon and stores the address, which OnClick reads later; Type decides which of the
 * two requests is raised.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>A search result. A discipline opens itself; anything else opens the year that holds it.</summary>
public sealed class ThemeElementHandler(Label? title, Visual? backgroundImage = null)
    : ScrollElementHandler(title, backgroundImage)
{
    private YearAddress _clickAddress;

    public SimpleDisciplineIconView? Icon { private get; init; }
    public Label? InfoText { private get; init; }
    public Label? SubInfoText { private get; init; }
    public required MenuEventsRadio MenuEventsRadio { private get; init; }
    public required Button Button { private get; init; }
    public required ThemeType Type { private get; init; }

    public override void SetElementData(ScrollElementData? data)
    {
        base.SetElementData(data);
        // Null, or data of another kind, leaves the extra texts, the icon and the stored address
        // as they were.
        if (data is not ThemeElementData theme)
            return;
        // The icon and both texts are optional, and a row that lacks one skips it.
        InfoText?.Text = theme.Info;
        SubInfoText?.Text = theme.SubInfo;
        Icon?.LoadVisual(theme.DisciplineId).Forget();
        _clickAddress = theme.ClickAddress;
    }

    public void OnClick()
    {
        if (Type == ThemeType.Discipline)
            MenuEventsRadio.AskOpenDiscipline?.Invoke(_clickAddress.Discipline);
        else
            MenuEventsRadio.AskOpenYear?.Invoke(_clickAddress);
    }

    protected override void OnCreated() => Button.Clicked += OnClick;

    protected override void OnDestroyed() => Button.Clicked -= OnClick;
}
