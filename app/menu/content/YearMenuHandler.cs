/*
 * Opens the list of years when a discipline with two or more of them is asked for. The
 * AskOpenDiscipline handler empties the list, opens the tab, starts loading the discipline's
 * details and fills the rows in order of id.
 */
using Orvane.MenuManager.Tab;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Tools;

namespace Orvane.Tavrenic.Menu;

/// <summary>Lists the years of a discipline that has several. It opens its own tab, so it lies outside it.</summary>
public sealed class YearMenuHandler(
    TabHandler yearTab, DisciplineButtonView disciplineView, AddressViewList<YearAddress, YearViewPool> yearViewList,
    MenuEventsRadio menuEventsRadio) : Component
{
    private readonly TabHandler _yearTab = yearTab;
    private readonly DisciplineButtonView _disciplineView = disciplineView;
    private readonly AddressViewList<YearAddress, YearViewPool> _yearViewList = yearViewList;
    private readonly MenuEventsRadio _menuEventsRadio = menuEventsRadio;

    /// <summary>
    /// Heard from start to destruction and not only while enabled, unlike the subscriptions of
    /// UeMenuHandler.
    /// </summary>
    protected override void OnStarted() => _menuEventsRadio.AskOpenDiscipline += OnOpenDisciplineAsked;

    protected override void OnDestroyed() => _menuEventsRadio.AskOpenDiscipline -= OnOpenDisciplineAsked;

    private void OnOpenDisciplineAsked(IThemeIdentifiable address)
    {
        var discipline = (PortalDisciplinePartialData)address;
        // Null, no year and a single year all stop here. UeMenuHandler opens a single year
        // directly, so the two handlers never answer the same request.
        if (discipline.Years is not { Length: > 1 } years)
            return;

        _yearViewList.Clear();
        _yearTab.OpenTab();
        _disciplineView.LoadInfos(discipline).Forget();
        PopulateYearViews(discipline, years);
    }

    private void PopulateYearViews(PortalDisciplinePartialData discipline, PortalYearPartialData[] years)
    {
        _yearViewList.AddViews(years.Select(year => new YearAddress(discipline, year)));
        _yearViewList.SortViews((left, right) => ThemeNames.CompareIds(left.GetAddress.Year, right.GetAddress.Year));
    }
}
