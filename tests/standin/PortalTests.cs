/*
 * Plays the portal's sign-in from the entry page to a code, then from the code to tokens, user
 * information and account deletion. The page tests go through Submit, which posts the steps of the
 * form with the shared Browser; the token tests take a shortcut, with a code straight from
 * Server.IssueSignInCode. Both kinds of code are traded through Exchange or AskTokens, and the
 * access token is then tried with UserInformation. Clock and the server's Expire methods stand for
 * the passing of time.
 */
using System.Net;
using System.Text.RegularExpressions;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tests.StandIn;

public sealed class PortalTests : StandInTest
{
    private const string ENTRY =
        "/v2/api/oauthFromApp?state=s&scope=read.write&client_id=tavrenic&redirect_uri=tavrenic://connect";
    private const string NO_USER = "401 No user found, please re-connect through oAuth";

    [Fact]
    public async Task ThePagesLeadToACodeThatWorksOnce()
    {
        Assert.Contains("hibou-2048", (await Get(ENTRY)).Text);
        Assert.Contains("Bonjour, Camille", (await Submit("sign-in", "login=Camille&password=hibou-2048")).Text);
        // The code is read out of the page's script. Without a match the group is empty, and the
        // exchange below then fails the test.
        var code = Regex.Match((await Submit("authorize")).Text, @"authCode: '(\w+)'").Groups[1].Value;

        var user = (await Exchange(code)).Json;
        var again = await Exchange(code);

        Assert.Equal("u-camille-0001", (string?)user["idPortal"]);
        Assert.Equal("Université de Valbrume", (string?)user["universityName"]);
        // One hour after the clock's start at 15:30, since the test does not move the clock.
        Assert.Equal("2031-03-10T16:30:00Z", (string?)user["accessToken"]?["expiresAt"]);
        // A PNG file starts with one byte that is not text, followed by these three letters, hence
        // the range 1..4.
        Assert.Equal("PNG"u8.ToArray(), (await Browser.GetByteArrayAsync((string?)user["avatarUrl"]))[1..4]);
        Assert.Equal(HttpStatusCode.BadRequest, again.Status);
        Assert.True(again.Response.Headers.Contains("orvane-error"));
        Assert.NotNull(again.Json["translation"]);
    }

    [Fact]
    public async Task NoCodeComesWithoutTheRightPasswordNorAfterALogout()
    {
        // The login decodes to markup that would close the value attribute; the page must show it
        // again in escaped form.
        var refused = await Submit("sign-in", "login=%22%3E%3Cscript%3E&password=hibou-2048");
        Assert.Contains("value=\"&quot;&gt;&lt;script&gt;\"", refused.Text);
        // This is Camille's password under Sacha's login: a password counts for its own account
        // only.
        Assert.Contains("incorrect", (await Submit("sign-in", "login=sacha&password=hibou-2048")).Text);
        Assert.DoesNotContain("authCode", (await Submit("authorize")).Text);

        await Submit("sign-in", "login=sacha&password=chouette-512");
        Assert.Contains("Bonjour, Sacha", (await Get(ENTRY)).Text);
        await Get("/api/logout");

        Assert.DoesNotContain("authCode", (await Submit("authorize")).Text);
    }

    [Fact]
    public async Task AStrangeClientOrALateCodeIsRefused()
    {
        // The text goes last in the form that AskTokens builds, after "grant_type=", so it can
        // carry the code field along.
        var grant = "authorization_code&code=" + Server.IssueSignInCode(DemoAccount.Sacha);

        Assert.Equal(HttpStatusCode.Forbidden, (await Get(ENTRY.Replace("tavrenic://", "https://"))).Status);
        Assert.Equal("403 Invalid client", (await AskTokens(grant, client: "other")).StatusLine);
        Assert.Equal("403 Invalid client", (await AskTokens(grant, bearer: null)).StatusLine);
        // The code was issued before this step, so it is six minutes old when a correct client
        // brings it.
        Clock.Now += TimeSpan.FromMinutes(6);
        Assert.Equal(HttpStatusCode.BadRequest, (await AskTokens(grant)).Status);
    }

    [Fact]
    public async Task TokensOutliveTheServerButNotTheirDate()
    {
        var tokens = await Exchange(Server.IssueSignInCode(DemoAccount.Sacha));
        var refresh = "refresh_token&refresh_token=" + tokens.Token("refreshToken");
        // The new server has the same state folder, which is how it still knows tokens issued by
        // the last one.
        await StartAnotherRun();

        var user = (await UserInformation(tokens.Token("accessToken"))).Json.AsObject();
        Assert.Equal("Sacha", (string?)user["pseudo"]);
        Assert.False(user.ContainsKey("universityName"));
        Assert.Equal(NO_USER, (await UserInformation(tokens.Token("refreshToken"))).StatusLine);

        // The second round uses the same refresh text, so a refresh token is not used up, and
        // expires an access token that was itself renewed.
        for (var run = 0; run < 2; run++)
        {
            Server.ExpireAccessTokens();
            // Expiry has to show in the portal's own time: /utc must have passed the token's date.
            // A missing value becomes 1970 and fails the comparison.
            var portalTime = DateTimeOffset.FromUnixTimeMilliseconds((long?)(await Get("/utc")).Json["utc"] ?? 0);
            Assert.True((DateTimeOffset?)tokens.Json["accessToken"]?["expiresAt"] < portalTime);
            Assert.Equal(NO_USER, (await UserInformation(tokens.Token("accessToken"))).StatusLine);
            tokens = await AskTokens(refresh);
            Assert.Equal(HttpStatusCode.OK, (await UserInformation(tokens.Token("accessToken"))).Status);
        }

        Server.ExpireAllTokens();
        Assert.Equal(NO_USER, (await AskTokens(refresh)).StatusLine);
    }

    [Fact]
    public async Task DeletingAnAccountErasesItsDataOnly()
    {
        var tokens = await Exchange(Server.IssueSignInCode(DemoAccount.Sacha));
        // Each account gets one score and one statement, so that exactly one of each must be left
        // after the deletion.
        foreach (var account in DemoAccount.All)
        {
            await Upload($"{account.Id}pseudo={account.Name}", "5");
            await Send(HttpMethod.Post, RecordStoreTests.Address("at", account.Id), "", RecordStoreTests.Batch());
        }

        await Submit("sign-in", "login=sacha&password=chouette-512");
        await Submit("delete");

        Assert.Equal(NO_USER, (await UserInformation(tokens.Token("accessToken"))).StatusLine);
        Assert.Contains("Camille", $"{Assert.Single((await Scores("scope=global")).Json.AsArray())}");
        Assert.Equal(DemoAccount.Camille.Id, Assert.Single(Server.Statements).UserId);
    }

    [Theory]
    [InlineData("/footer/support", "<h1>Assistance")]
    [InlineData("/footer/mentionsLegales", "<h1>Mentions légales")]
    public async Task ThePagesThatTheGameLinksToExist(string path, string title) =>
        Assert.Contains(title, (await Get(path)).Text);

    private Task<Answer> Submit(string step, string form = "") => SendForm(HttpMethod.Post, "/account/" + step, null, form);

    private Task<Answer> UserInformation(string bearer) => Get("/v2/api/at/game/tavrenic/userInfos", bearer);
}
