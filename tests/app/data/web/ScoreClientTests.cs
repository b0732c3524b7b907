/*
 * Exercises the contest score client against a test web server and the save on the device. Each
 * test starts a game in the menu, runs a call on Scores to its end through the game's host, then
 * checks the addresses built, the uploads received, the rows returned or the total left on disk.
 * The save and the server's request list live as long as the test, so a total sent in one step is
 * what a later step reads or counts.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Data;

public sealed class ScoreClientTests : IDisposable
{
    private const string CONTEST = "cup";
    private const string SCORES = "/gameData/scores";

    private readonly TestGame _game = TestGame.StartInMenu();

    private static PortalContestScoreDataRadio Scores => DownloadAssets.Current.ContestScores;

    private ulong DeviceTotal => _game.Host.Run(SaveContestScoreData.LoadFromDisk(CONTEST)).TotalScore;

    /// <summary>
    /// Only PUT requests enter the counts, so the reads that a test also causes do not change them.
    /// </summary>
    private ReceivedRequest[] Uploads => [.. _game.Server.Requests.Where(request => request.Method == "PUT")];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Names_and_ids_cannot_steer_an_address()
    {
        // The slash, question mark, ampersand and hash would each end or split a part of the
        // address if left as they are. The é becomes its two UTF-8 bytes, %C3%A9, while the equals
        // sign and the dots stay.
        const string PLAYER = "u1pseudo=Zoé/..?&#";
        const string ENCODED = "u1pseudo=Zo%C3%A9%2F..%3F%26%23";
        var origin = _game.Server.Origin;

        Assert.Equal(
            $"{origin}/v2/api/jt/game/tavrenic/user/{ENCODED}{SCORES}?category=a%26b"
                + $"&top=1&scope=user&userid={ENCODED}&includerank=1",
            _game.Host.Run(Scores.RequestGetUserScore("a&b", PLAYER)).Url);
        Assert.Equal(
            $"{origin}/v2/api/jt/game/tavrenic/user/u1{SCORES}?category=cup&top=7&scope=arounduser",
            _game.Host.Run(Scores.RequestGetBestScores(7, CONTEST, ScoreScope.AroundUser, "u1")).Url);
        Assert.Equal(
            $"{origin}/v1/api/jt/game/quiz/user/{ENCODED}{SCORES}?category=a%26b&score=12&update=1",
            Scores.RequestPutUserScore("a&b", PLAYER, 12).Url);
    }

    /// <summary>
    /// The first upload is the one that puts onServer in place. With 120 there and 150 on the
    /// device, reading the score sends the higher total, hence 2 uploads; when the server's total
    /// is higher or equal, nothing more is sent.
    /// </summary>
    [Theory]
    [InlineData(120, 150, 2)]
    [InlineData(150, 120, 1)]
    [InlineData(150, 150, 1)]
    public void The_higher_total_wins_on_both_sides(ulong onServer, ulong onDevice, int uploads)
    {
        Assert.True(_game.Host.Run(Scores.SendLocalUserScore(CONTEST, onServer)));
        // Sending a score also leaves it on the device, so the device's own total has to be
        // written after the send.
        new SaveContestScoreData(onDevice).SaveToDisk(CONTEST);

        var row = _game.Host.Run(Scores.GetLocalUserScore(CONTEST));
        // Gives an upload still under way after the read a second to arrive before the uploads are
        // counted.
        _game.Host.Advance(seconds: 1);

        Assert.Equal((DataCommons.LocalUserToUserUniqueName(), 150ul, 150ul), (row?.UserId, row?.Score, DeviceTotal));
        Assert.Equal(uploads, Uploads.Length);
        Assert.Equal("category=cup&score=150&update=1", Uploads[^1].Body);
    }

    [Theory]
    [InlineData(Deployment.LEGACY_SCORE_TOKEN, true)]
    [InlineData("another-score-token", false)]
    public void Totals_carry_the_configured_legacy_token_and_stay_on_the_device_when_it_is_refused(string token, bool isAccepted)
    {
        _game.Runtime.Settings.Set("legacyScoreToken", token);

        Assert.Equal(isAccepted, _game.Host.Run(Scores.SendLocalUserScore(CONTEST, 150)));
        // Assert.All passes on an empty list, so this line makes sure that there is an upload to
        // check.
        Assert.NotEmpty(Uploads);
        Assert.All(Uploads, upload => Assert.Equal(token, upload.Bearer));

        // A total that only the device holds comes back with the rank unknown.
        var row = _game.Host.Run(Scores.GetLocalUserScore(CONTEST));
        Assert.Equal((150ul, isAccepted), (row?.Score, row?.Rank > 0));
        Assert.Equal(150ul, DeviceTotal);
    }

    [Fact]
    public void A_game_starts_from_the_devices_total_whenever_the_service_gives_none()
    {
        using (_game.Server.Fail(SCORES))
            Assert.False(_game.Host.Run(Scores.SendLocalUserScore(CONTEST, 150)));
        // A failing send is tried three times in all before it returns false.
        Assert.Equal(3, Uploads.Length);

        Assert.Equal(150ul, _game.Host.Run(Scores.GetStartingTotal(CONTEST)));
        using (_game.Server.SendGarbage(SCORES))
            Assert.Equal(150ul, _game.Host.Run(Scores.GetStartingTotal(CONTEST)));
        // A stalled request gets no reply, so the call has to give up by itself before the run's
        // patience ends.
        using (_game.Server.Stall(SCORES))
            Assert.Equal(150ul, _game.Host.Run(Scores.GetStartingTotal(CONTEST), patience: 6));
    }

    [Fact]
    public void Best_scores_are_ranked_in_the_order_received_and_empty_after_a_failure()
    {
        // The ranks 7, 3 and 9 are replaced by the places 1, 2 and 3, and the rows are not sorted
        // by them.
        using (_game.Server.Send(SCORES, """[{"userID":"a","rank":7},{"userID":"b","rank":3},{"userID":"c","rank":9}]"""))
        {
            var rows = _game.Host.Run(Scores.GetBestScores(CONTEST));
            Assert.Equal([("a", 1), ("b", 2), ("c", 3)], rows.Select(row => (row.UserId, row.Rank)));
        }

        using (_game.Server.Fail(SCORES))
            Assert.Empty(_game.Host.Run(Scores.GetBestScores(CONTEST)));
    }
}
