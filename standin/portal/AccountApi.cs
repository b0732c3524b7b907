/*
 * Serves the game's own calls by checking and issuing grants. A sign-in code is exchanged once for
 * a refresh token, which then obtains access tokens until it expires, and user information
 * requires a live access token. Both paths end in Describe, which writes the account and its
 * friends, with tokens only on the token route. The state lives in the Grants instance, whose
 * clock judges expiry and also supplies the time at /utc.
 */
using System.Net;
using Orvane.Tavrenic.StandIn.Http;

namespace Orvane.Tavrenic.StandIn.Portal;

/// <summary>What the game itself asks of the portal: tokens, user information, avatars and the time.</summary>
internal sealed class AccountApi(Grants grants, string origin)
{
    private static readonly Reply InvalidClient = Reply.Text("", HttpStatusCode.Forbidden) with { Reason = "Invalid client" };

    private static readonly Reply NoUser =
        Reply.Unauthorized("") with { Reason = "No user found, please re-connect through oAuth" };

    public void Map(Router router)
    {
        // Uses the grants' clock, skipped time included, so that a client compares expiry dates
        // with the same time as the portal does.
        router.Get("/utc", _ => Reply.Json(new { utc = grants.Now.ToUnixTimeMilliseconds() }));
        router.Post("/v2/api/jt/game/{game}/oauth/token", Tokens);
        router.Get("/v2/api/at/game/{game}/userInfos", UserInformation);
        foreach (var account in DemoAccount.All)
            router.Get(account.AvatarPath, _ => Avatar(account));
    }

    /// <summary>
    /// The picture is an embedded resource named after the login, so a new account needs one too:
    /// without it, Read throws.
    /// </summary>
    private static Reply Avatar(DemoAccount account) =>
        new(HttpStatusCode.OK, "image/png", PortalAssets.Read($"{account.Login}.png"));

    private Reply Tokens(ReceivedRequest request, string game)
    {
        // Checked before the grant type, so a mismatch gets the same 403 whatever was asked. A
        // bearer that begins like an issued value has to be a live access token: a refresh sent
        // with an expired one is refused here.
        if (game != Deployment.GAME_ID
            || request.Form("client_id") != Deployment.GAME_ID
            || request.Form("redirect_uri") != Deployment.REDIRECT_URI
            || !grants.IsGameToken(request.Bearer))
        {
            return InvalidClient;
        }

        return request.Form("grant_type") switch
        {
            "authorization_code" => Exchange(request.Form("code")),
            "refresh_token" => Refresh(request.Form("refresh_token")),
            _ => Refusal("unsupported_grant_type", "Le portail ne comprend pas cette demande."),
        };
    }

    private Reply Exchange(string? value)
    {
        if (grants.Find(GrantKind.Code, value) is not { } code)
            return Refusal("invalid_grant", "Ce code de connexion n’est plus valable. Reconnecte-toi.");
        // Revoked before anything is issued, so a second exchange of the same code gets
        // invalid_grant.
        grants.Revoke(code);
        return WithNewAccess(grants.Issue(GrantKind.Refresh, code.Account));
    }

    // The refresh token is not rotated: the game comes back, run after run, with the one it got at sign-in.
    private Reply Refresh(string? value) =>
        grants.Find(GrantKind.Refresh, value) is { } refresh ? WithNewAccess(refresh) : NoUser;

    /// <summary>
    /// The refresh grant is passed on as it was found, so its expiry does not move: only the access
    /// token is new.
    /// </summary>
    private Reply WithNewAccess(Grant refresh) =>
        Describe(refresh.Account, grants.Issue(GrantKind.Access, refresh.Account), refresh);

    private Reply UserInformation(ReceivedRequest request, string game)
    {
        if (game != Deployment.GAME_ID)
            return InvalidClient;
        return grants.Find(GrantKind.Access, request.Bearer) is { } access ? Describe(access.Account) : NoUser;
    }

    private Reply Describe(DemoAccount account, Grant? access = null, Grant? refresh = null) => Reply.Json(new
    {
        idPortal = account.Id,
        pseudo = account.Name,
        external_id_provider = account.UniversityId,
        universityName = account.University,
        avatarUrl = origin + account.AvatarPath,
        status = "student",
        ueList = Array.Empty<object>(),
        friendList = DemoAccount.All.Except([account])
            .Select(friend => new { idPortal = friend.Id, pseudo = friend.Name, avatarUrl = origin + friend.AvatarPath }),
        accessToken = Token(access),
        refreshToken = Token(refresh),
    });

    /// <summary>
    /// A null grant gives a null token, which is how user information is described without issuing
    /// anything.
    /// </summary>
    private static object? Token(Grant? grant) =>
        grant is null ? null : new { value = grant.Value, expiresAt = grant.ExpiresAt.UtcDateTime };

    /// <summary>
    /// Repeats the error code in a header, beside the body that also holds the French text.
    /// </summary>
    private static Reply Refusal(string error, string translation) =>
        Reply.Json(new { error, translation }).WithHeader("orvane-error", error) with { Status = HttpStatusCode.BadRequest };
}
