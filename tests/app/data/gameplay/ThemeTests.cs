/*
 * Checks the theme tree of disciplines, years, units and chapters, together with its texts,
 * addresses and playlists. Small trees and records come from Saved. Much of it concerns identity:
 * tree nodes are equal by kind and id, whereas chapter addresses are equal by unit and chapter,
 * whatever the year and discipline.
 */
using Orvane.Engine.Localization;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Save;

namespace Orvane.Tests.App.Data;

public sealed class ThemeTests
{
    /// <summary>
    /// The locale is English, so EN wins where present. Keys are case-sensitive: "en" is passed
    /// over and FR is taken. Without FR the text under ALL is used, and with neither the error
    /// message is returned and logged.
    /// </summary>
    [Theory]
    [InlineData("ALL FR EN", "EN")]
    [InlineData("ALL FR en", "FR")]
    [InlineData("DE ALL", "ALL")]
    [InlineData("DE", ThemeLocalizedString.ERROR_MSG)]
    public void TextsFallBackOnFrenchThenOnAll(string keys, string expected)
    {
        using var host = new HeadlessHost();
        Localizer.Current.Locale = Locale.English;
        // Each key is its own value, so the text returned names the key that was chosen.
        var text = new ThemeLocalizedString(keys.Split(' ').ToDictionary(key => key));

        Assert.Equal(expected, text.GetString());
        Assert.Equal(expected == ThemeLocalizedString.ERROR_MSG,
            host.HasLogged("No value for Identifier EN nor for identifier ALL"));
        // A token cancelled beforehand gives an empty text, not an exception, even when a
        // translation exists.
        Assert.Equal("", host.Run(text.GetStringAsync(new CancellationToken(canceled: true))));
    }

    [Fact]
    public void NodesAreKnownByKindAndIdAndTheFirstCopyStays()
    {
        using var host = new HeadlessHost();
        var discipline = new DisciplineData("x");
        var year = new YearData(Saved.Theme("x"), discipline);
        var first = new UeData(Saved.Unit("u", "c1", "c2"), year);
        // The year joins the discipline before it has units, so the discipline's questions must
        // include what is added below it later.
        discipline.AddYears(year);
        // The second unit "u" is dropped because the first holds that id; its question "lost-q"
        // must not show up below.
        year.AddUes(first, new UeData(Saved.Unit("u", "lost"), year), new UeData(Saved.Unit("v", "c3"), year));

        Assert.True(discipline == new DisciplineData("x"));
        // Both have the id "x", so the kind alone tells them apart.
        Assert.True(discipline != year);
        Assert.Equal(["c1-q", "c2-q", "c3-q"], discipline.Questions.Select(question => question.Id));
        Assert.Same(discipline, first.GetChapter("c2")?.GetRootParent());
    }

    [Fact]
    public void APlaylistLosesOnlyTheAddressedChapter()
    {
        using var host = new HeadlessHost();
        var playlist = new ActivePlaylistData();
        playlist.AddChapters(new UeData(Saved.Unit("u", "c1", "c2"), new YearData()).Children.Cast<ChapterData>());

        playlist.RemoveChapter(Saved.Address("d/y/u/c1"));
        // Removing a chapter that the playlist lacks is harmless.
        playlist.RemoveChapter(Saved.Address("d/y/u/unknown"));

        Assert.Equal("c2", Assert.Single(playlist.Children).Id);
    }

    [Fact]
    public void ChapterAddressesAreKnownByUnitAndChapter()
    {
        // The default address has no themes in it, so hashing and comparing must cope with that.
        HashSet<ChapterAddress> known = [Saved.Address("d/y/u/c"), default];

        Assert.Contains(new SaveChapterAddress(Saved.Address("other/other/u/c")).ToIdentifiable(), known);
        Assert.Contains(default, known);
        Assert.DoesNotContain(Saved.Address("d/y/other/c"), known);
        Assert.DoesNotContain(Saved.Address("d/y/u/other"), known);
    }

    [Fact]
    public void AChapterIsSavedOnlyWithBothFilesOfAUnitThatListsIt()
    {
        using var host = new HeadlessHost();
        Saved.Install("both", "c");
        // "full" gets the unit record without its partial one, and "summary" the reverse; neither
        // is enough for a chapter to count as saved.
        Saved.Unit("full", "c").SaveToDisk();
        new SaveUePartialData(Saved.Unit("summary", "c")).SaveToDisk();
        string[] paths = ["d/y/both/c", "d/y/both/gone", "d/y/full/c", "d/y/summary/c"];

        Assert.Equal(["d/y/both/c"], paths.Where(path => host.Run(Saved.Address(path).SaveExists())));
        Assert.False(host.Run(default(ChapterAddress).SaveExists()));
    }

    [Fact]
    public void APlaylistViewDoesNotFollowItsRecord()
    {
        using var host = new HeadlessHost();
        var saved = new SavePlaylistData("Révisions") { ChapterCount = 2 };
        var chapter = Saved.Address("d/y/u/c");
        // The same chapter is listed twice on purpose: the view keeps duplicates and takes its own
        // copy of the list before the record is cleared.
        saved.Chapters.AddRange([new SaveChapterAddress(chapter), new SaveChapterAddress(chapter)]);

        var view = new ReadOnlyPlaylistData(saved);
        saved.Chapters.Clear();
        saved.ChapterCount = 0;

        Assert.Equal([chapter, chapter], view.Chapters);
        Assert.Equal(2, view.ChapterCount);
    }
}
