/*
 * Turns the tick of one chapter into an entry in the shared chapter list. A tick raises
 * ChapterSelected, and the row adds or removes its address when that event comes back to it. It
 * also follows UeSelected and YearSelected by calling Select, which raises ChapterSelected in
 * turn. These subscriptions begin in OnAddressSetted and last until ClearAddress.
 */
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tavrenic.Menu;

/// <summary>A chapter that can be ticked, alone or with its unit or year. It keeps the shared selection in step.</summary>
public sealed class ChapterView(
    Label nameLabel, Button checkButton, Image checkImage, IPicture checkSpriteSelected, IPicture checkSpriteNotSelected,
    ChapterAddressListRadio chapterAddressList, MenuEventsRadio menuEvents)
    : BaseAddressView<ChapterAddress>(nameLabel, checkButton, checkImage, checkSpriteSelected, checkSpriteNotSelected)
{
    private readonly ChapterAddressListRadio _chapterAddressList = chapterAddressList;
    private readonly MenuEventsRadio _menuEvents = menuEvents;

    public override void ClearAddress()
    {
        _menuEvents.ChapterSelected -= OnChapterSelected;
        _menuEvents.UeSelected -= OnUeSelected;
        _menuEvents.YearSelected -= OnYearSelected;
    }

    protected override bool IsSelectable() => true;

    protected override void OnSelected(bool select) => _menuEvents.ChapterSelected?.Invoke(GetAddress, select);

    protected override void OnAddressSetted(ChapterAddress address)
    {
        // Each SetAddress needs a ClearAddress before the next one: a second subscription would
        // make these handlers run twice.
        _menuEvents.ChapterSelected += OnChapterSelected;
        _menuEvents.UeSelected += OnUeSelected;
        _menuEvents.YearSelected += OnYearSelected;
        NameLabel.Text = ThemeNames.ForLabel(address.Chapter);
    }

    /// <summary>
    /// Ticking a year can reach this row twice, here and through its unit's UeSelected. Select
    /// ignores the second call, so the chapter is announced once.
    /// </summary>
    private void OnYearSelected(YearAddress yearAddress, bool select)
    {
        if (yearAddress.Year == GetAddress.Year)
            Select(select);
    }

    private void OnUeSelected(UeAddress ueAddress, bool select)
    {
        if (ueAddress.Ue == GetAddress.Ue)
            Select(select);
    }

    private void OnChapterSelected(ChapterAddress chapterAddress, bool select)
    {
        if (chapterAddress.Chapter != GetAddress.Chapter)
            return;

        if (select)
            _chapterAddressList.Add(GetAddress);
        else
            _chapterAddressList.Remove(GetAddress);
    }
}
