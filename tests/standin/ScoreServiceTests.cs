/*
 * Checks the ranking of uploaded scores and who may write or read it. Upload and Scores, from the
 * base class, send the requests, and Totals cuts a ranking down to its numbers. Contest "c" starts
 * empty in each test, while a sample contest comes with a ranking of its own.
 */
using System.Net;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tests.StandIn;

public sealed class ScoreServiceTests : StandInTest
{
    [Fact]
    public async Task TheLatestTotalIsRankedAndOutlivesTheServer()
    {
        // %2541 decodes once to %41, and a second decoding would turn it into "A". The escaped
        // slash must not split the path either.
        const string PLAYER = "u1pseudo=L%C3%A9a%2F%26%2541";
        await Upload(PLAYER, "9000000000");
        await Upload("first", "5000000000");
        await Upload("third", "7");
        await Upload("elsewhere", "99", contest: "other");
        await Upload(PLAYER, "40");
        await StartAnotherRun();

        // The later 40 replaces nine thousand million, although it is lower. The rank counts all
        // players of the contest, even with top=1.
        Assert.Equal(
            """[{"score":40,"gameID":"tavrenic","userID":"u1pseudo=Léa/&%41","rank":2}]""",
            (await Scores($"top=1&scope=user&userid={PLAYER}&includerank=1")).Text);
        Assert.Equal("[]", (await Scores("top=1&scope=user&userid=elsewhere")).Text);
        Assert.Equal([5000000000, 40], await Totals("top=2&scope=global"));
        // Three places around the last player are the one above, the player and an empty one
        // below: the window does not move up to fill itself.
        Assert.Equal([40, 7], await Totals("top=3&scope=arounduser&userid=third"));
    }

    [Fact]
    public async Task ASampleContestHasALongRankingThatAPlayerJoins()
    {
        var before = await Totals("top=500&scope=global", "concours-marathon");
        await Upload("me", "3089", contest: "concours-marathon");

        Assert.Equal(150, before.Count);
        Assert.Equal(before.Append(3089).OrderDescending(), await Totals("top=500&scope=global", "concours-marathon"));
        Assert.InRange(3089, before[^1], before[0]);
    }

    [Fact]
    public async Task BearersAndTotalsAreChecked()
    {
        var access = (await Exchange(Server.IssueSignInCode(DemoAccount.Sacha))).Token("accessToken");

        // A user's access token can read scores but not write them.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Upload("me", "1", bearer: access)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload("me", "-1")).Status);
        Assert.Equal("[]", (await Scores("scope=global", access)).Text);

        Server.RevokeTokens(DemoAccount.Sacha);
        foreach (var bearer in new[] { access, "", null })
            Assert.Equal(HttpStatusCode.Unauthorized, (await Scores("scope=global", bearer)).Status);
    }

    /// <summary>
    /// A row without a score becomes -1, which no expected list holds.
    /// </summary>
    private async Task<List<long>> Totals(string query, string contest = "c") =>
        [.. (await Scores(query, contest: contest)).Json.AsArray().Select(row => (long?)row?["score"] ?? -1)];
}
