/*
 * Checks the history of recently played chapters, which a radio keeps in memory and saves per
 * user. Tests add chapters named by one letter, then read the file of the signed-in user with
 * OnDisk, past the radio's memory. Switching users between calls, or in the middle of one, must
 * not mix their histories.
 */
using Orvane.Portal;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Gameplay;
using Orvane.Tavrenic.Data.Radios;

namespace Orvane.Tests.App.Data;

public sealed class HistoryContextRadioTests
{
    private readonly HistoryContextRadio _radio = new();

    /// <summary>
    /// The oldest go first: seven chapters leave "cdefg" and report two dropped. Replaying b moves
    /// it to the end, which counts as no drop.
    /// </summary>
    [Theory]
    [InlineData("abcde", "abcde", 0)]
    [InlineData("abcdefg", "cdefg", 2)]
    [InlineData("abcdeb", "acdeb", 0)]
    public void TheLastFiveChaptersAreSavedEachOnce(string played, string kept, int dropped)
    {
        using var host = new HeadlessHost();

        Assert.Equal(dropped, host.Run(_radio.AddEntries(played.Select(Chapter))));
        Assert.Equal(kept, OnDisk(host));
    }

    [Fact]
    public void OneUsersHistoryIsNeverShownOrWrittenUnderAnother()
    {
        using var host = new HeadlessHost();
        SignIn("ada");
        host.Run(_radio.AddEntry(Chapter('a')));
        SignIn("bob");
        host.Run(_radio.AddEntry(Chapter('b')));

        SignIn("ada");
        // The radio still holds bob's entries while ada is signed in, so neither saving nor
        // resetting may touch ada's file.
        _radio.SaveHistoryUpdate();
        _radio.ResetEntries();
        Assert.Equal("a", OnDisk(host));

        // The addition starts as ada and finishes after bob has signed in; it must not land in
        // bob's history.
        var interrupted = _radio.AddEntry(Chapter('c'));
        SignIn("bob");
        host.Run(interrupted);
        Assert.Equal("b", OnDisk(host));
        Assert.Equal([Chapter('b')], host.Run(_radio.GetHistory()));

        // The radio has now loaded bob's own history, so this reset does empty the file.
        _radio.ResetEntries();
        Assert.Equal("", OnDisk(host));
    }

    [Fact]
    public void AdditionsMadeWhileTheFileLoadsAreAllKept()
    {
        using var host = new HeadlessHost();
        // Another radio writes the file, so the one under test still has to load it when the two
        // additions start.
        host.Run(new HistoryContextRadio().AddEntry(Chapter('a')));

        host.Run(Wait.All(_radio.AddEntry(Chapter('b')), _radio.AddEntry(Chapter('c'))));

        // Sorted, because the order of two simultaneous additions is not what is checked.
        Assert.Equal("abc", string.Concat(OnDisk(host).Order()));
    }

    private static ChapterAddress Chapter(char id) => Saved.Address($"d/y/u/{id}");

    private static string OnDisk(HeadlessHost host) =>
        string.Concat(host.Run(HistoryContextRadio.LoadHistory(DataCommons.UserId)).Select(address => address.Chapter.GetId()));

    /// <summary>
    /// The portal manager exists only while a host runs; without one this call would silently do
    /// nothing.
    /// </summary>
    private static void SignIn(string userId) =>
        PortalManager.Instance?.ReceiveUserData(new() { ["idPortal"] = userId, ["pseudo"] = userId }, saveData: false);
}
