/*
 * Answers the sign-in web view's requests and decides which page follows. The entry address checks
 * which application asks, then shows the credentials or, when a session is live, redirects to the
 * authorisation page. A correct password issues a session grant whose value travels in a cookie.
 * SignedIn looks that cookie up before each page that needs an account, and posting the
 * authorisation issues a code grant, which the page hands to the game.
 */
using System.Net;
using Microsoft.Net.Http.Headers;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>What the player goes through in the web view: credentials, then authorisation or deletion; and the logout.</summary>
internal sealed class SignInFlow(Grants grants, Action<DemoAccount> eraseAccount)
{
    public const string SIGN_IN = "/account/sign-in";
    public const string AUTHORIZE = "/account/authorize";
    public const string SWITCH = "/account/switch";
    public const string DELETE = "/account/delete";

    private const string COOKIE = "orvane_session";
    /// <summary>
    /// Shared by the setting and the clearing of the cookie: a browser replaces a cookie only when
    /// the path matches the one it was set with.
    /// </summary>
    private const string COOKIE_SCOPE = "Path=/; HttpOnly; SameSite=Lax";

    public void Map(Router router)
    {
        router.Get("/v2/api/oauthFromApp", Enter);
        router.Get(SIGN_IN, _ => SignInPages.Credentials());
        router.Post(SIGN_IN, CheckCredentials);
        router.Get(AUTHORIZE, SignedIn(SignInPages.Authorization));
        router.Post(AUTHORIZE, SignedIn(account => SignInPages.Authorized(grants.Issue(GrantKind.Code, account).Value)));
        router.Post(SWITCH, request => EndSession(request, Reply.Redirect(SIGN_IN)));
        router.Get(DELETE, SignedIn(SignInPages.ConfirmDeletion));
        router.Post(DELETE, SignedIn(Delete));
        router.Get("/api/logout", request => EndSession(request, SignInPages.SignedOut()));
    }

    private Reply Enter(ReceivedRequest request)
    {
        if (request.Query("client_id") != Deployment.GAME_ID || request.Query("redirect_uri") != Deployment.REDIRECT_URI)
            return SignInPages.UnknownApplication() with { Status = HttpStatusCode.Forbidden };
        return Session(request) is null ? SignInPages.Credentials() : Reply.Redirect(AUTHORIZE);
    }

    private Reply CheckCredentials(ReceivedRequest request)
    {
        // The login is trimmed and matched in any case, but the password must match exactly. A
        // missing login becomes empty text, so it ends as an ordinary refusal.
        var login = request.Form("login")?.Trim() ?? "";
        var account = DemoAccount.All.FirstOrDefault(known => known.Login.Equals(login, StringComparison.OrdinalIgnoreCase));
        if (account is null || request.Form("password") != account.Password)
            return SignInPages.Credentials(refusedLogin: login);
        var session = grants.Issue(GrantKind.Session, account);
        return Reply.Redirect(AUTHORIZE).WithHeader(HeaderNames.SetCookie, $"{COOKIE}={session.Value}; {COOKIE_SCOPE}");
    }

    private Reply Delete(DemoAccount account)
    {
        eraseAccount(account);
        return SignInPages.Deleted();
    }

    private Reply EndSession(ReceivedRequest request, Reply reply)
    {
        if (Session(request) is { } session)
            grants.Revoke(session);
        // Max-Age=0 makes the browser drop the cookie, even when no live session was found to
        // revoke.
        return reply.WithHeader(HeaderNames.SetCookie, $"{COOKIE}=; Max-Age=0; {COOKIE_SCOPE}");
    }

    /// <summary>
    /// Wraps a page so that the session is looked up at each request, not once when the routes are
    /// mapped.
    /// </summary>
    private Func<ReceivedRequest, Reply> SignedIn(Func<DemoAccount, Reply> page) =>
        request => Session(request) is { } session ? page(session.Account) : Reply.Redirect(SIGN_IN);

    private Grant? Session(ReceivedRequest request) => grants.Find(GrantKind.Session, request.Cookie(COOKIE));
}
