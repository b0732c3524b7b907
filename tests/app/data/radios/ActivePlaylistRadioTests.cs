/*
 * Checks the radio that holds the playlist being played, fed from units saved on disk. The
 * constructor registers two discipline visuals and installs unit "u" with chapters a and b, and
 * unit "v" with chapter c. Tests then load chapters or a whole unit by address and read back the
 * titles, ids and visual derived from the playlist. A playlist identifier has to be set before the
 * first load, and Clear returns the radio to its empty state.
 */
using Orvane.Tavrenic.Data.Radios;
using Orvane.Tavrenic.Menu;

namespace Orvane.Tests.App.Data;

public sealed class ActivePlaylistRadioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ActivePlaylistRadio _radio = new();

    public ActivePlaylistRadioTests()
    {
        // "latin" is deliberately left out, so its visual has to fall back on the default
        // discipline.
        foreach (var id in new[] { "maths", SoDisciplineVisual.DEFAULT_DISCIPLINE_ID })
            _host.Runtime.Assets.Register(id, () => new SoDisciplineVisual { Id = id });
        Saved.Install("u", "a", "b");
        Saved.Install("v", "c");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The narrowest level shared by all chapters decides. One chapter, even loaded twice, gives "U
    /// - A"; two chapters of a year give the playlist's name over that year. Across two years the
    /// subtitle is the discipline alone and progress goes under the playlist's id. Across two
    /// disciplines there is neither subtitle nor visual.
    /// </summary>
    [Theory]
    [InlineData("maths/l1/u/a maths/l1/u/a", "U - A", "MATHS - L1", "maths_l1", "maths")]
    [InlineData("latin/l1/u/a latin/l1/u/b", "LIST", "LATIN - L1", "latin_l1", "DefaultDiscipline")]
    [InlineData("maths/l1/u/a maths/l2/v/c", "LIST", "MATHS", "list", "maths")]
    [InlineData("maths/l1/u/a latin/l2/v/c", "LIST", null, "list", null)]
    public void TitlesProgressAndVisualFollowWhatThePlaylistSpans(
        string paths, string mainName, string? subName, string progressId, string? visualId)
    {
        _radio.SetPlaylistIdentifier(Saved.Theme("list"));
        foreach (var path in paths.Split(' '))
            Load(path);

        Assert.Equal(mainName, _host.Run(_radio.GetMainName()));
        Assert.Equal(subName, _host.Run(_radio.GetSubName()));
        Assert.Equal(progressId, _radio.GetProgressId());
        Assert.Equal(visualId, _host.Run(_radio.GetVisual())?.Id);
    }

    [Fact]
    public void AWholeUnitBringsItsChaptersAndClearingForgetsThem()
    {
        // A null count stands for the update sent when the playlist is cleared.
        List<int?> updates = [];
        _radio.PlaylistUpdated += playlist => updates.Add(playlist?.Children.Count);

        _host.Run(_radio.AddWholeUe(Saved.Address("maths/l1/u/a").ToUeAddress()));

        // Each id joins a theme to its parent, as in "maths_l1"; a discipline has no parent, hence
        // the leading underscore.
        Assert.Equal(["_maths", "maths_l1", "l1_u", "u_a", "u_b"], _radio.GetActiveThemeIds());
        Assert.Equal(["a-q", "b-q"], _radio.RequiredPlaylist.Questions.Select(question => question.Id));
        Assert.Equal("U", _host.Run(_radio.GetMainName()));
        // Once a playlist exists its identifier can no longer be set.
        Assert.Throws<InvalidOperationException>(() => _radio.SetPlaylistIdentifier(Saved.Theme("late")));

        _radio.Clear();
        // Unit "u" is overwritten on disk with another chapter. Loading it works only if Clear has
        // also forgotten the unit read earlier.
        Saved.Install("u", "fresh");
        Load("latin/l2/u/fresh");

        Assert.Equal(["LATIN", "L2", "U", "FRESH"], _radio.GetActiveActiveNames());
        Assert.Equal("latin_l2", _radio.GetProgressId());
        // The whole unit arrives as one update with two chapters, not as one update per chapter.
        Assert.Equal([2, null, 1], updates);
    }

    [Fact]
    public void WhatIsNotSavedIsRefusedBeforeAnyPlaylistIsMade()
    {
        var missing = Saved.Address("maths/l1/missing/a").ToUeAddress();

        Assert.Throws<ArgumentException>(() => Load("maths/l1/u/gone"));
        Assert.Throws<ArgumentException>(() => _host.Run(_radio.AddWholeUe(missing)));
        Assert.Throws<ArgumentException>(() => _host.Run(_radio.AddWholeUe(missing.ToYearAddress(), new())));
        // The refusals must come before the playlist is created, otherwise a failed load would
        // leave an empty one active.
        Assert.Null(_radio.ActivePlaylist);
    }

    [Fact]
    public void AnIdSharedByTwoKindsIsRefused()
    {
        // The unit and its chapter share one id, so a lookup by id can meet a theme of the wrong
        // kind.
        Saved.Install("twin", "twin");

        var failure = Assert.Throws<InvalidOperationException>(() => Load("maths/l1/twin/twin"));

        Assert.StartsWith("Theme ID twin was expected to be a chapter.", failure.Message);
    }

    [Fact]
    public void AFaultyListenerDoesNotFailAChapterLoad()
    {
        _radio.PlaylistUpdated += _ => throw new FormatException();

        // The load itself must succeed; the listener's exception goes to the host's list instead
        // of to the caller.
        Load("maths/l1/u/a");

        Assert.IsType<FormatException>(Assert.Single(_host.TakeExceptions()));
    }

    private void Load(string path) => _host.Run(_radio.LoadChapterFromSave(Saved.Address(path)));
}
