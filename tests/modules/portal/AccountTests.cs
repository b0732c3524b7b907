/*
 * Checks how the portal client words errors, chooses its address, fills account slots, judges a
 * login token and makes a device key. The wording tests call static methods of PortalManager on
 * plain text. The others rely on the running headless game of _host for settings, clock and
 * reachability, so these are set before the portal is created or asked.
 */
using Orvane.Engine.Text;
using Orvane.Portal;

namespace Orvane.Tests.Modules;

public sealed class AccountTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The sentence depends on the status code, and 418 shows the fallback for an unlisted one. The
    /// last two rows are malformed: a number of twenty digits overflows a 64-bit integer and
    /// "short" holds no code at all, yet both must give the fallback and not an exception.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 403 Invalid client", "Utilisateur introuvable ou invalide.")]
    [InlineData("HTTP/1.1 417 Expectation Failed", "La demande n'a pas pu aboutir.")]
    [InlineData("HTTP/1.1 418 Teapot", "Pas de réponse du portail.")]
    [InlineData("HTTP/1.1 444 No Response", "Le serveur n'a pas pu être contacté.")]
    [InlineData("HTTP/1.1 511 Unknown", "Erreur du serveur.")]
    [InlineData("HTTP/1.1 500 Incident 99999999999999999999", "Pas de réponse du portail.")]
    [InlineData("short", "Pas de réponse du portail.")]
    public void AnErrorTextBecomesASentence(string error, string expected) =>
        Assert.Equal(expected, PortalManager.DescribeError(error));

    /// <summary>
    /// The translation goes through the rich text parser and its tags still appear in the plain
    /// text, so the markup was neutralised on the way. A body without a translation, or one that is
    /// not JSON, gives the general sentence.
    /// </summary>
    [Theory]
    [InlineData("""{"translation":"<link=x>Clique</link> ici"}""", "<link=x>Clique</link> ici")]
    [InlineData("""{"error":"untranslated"}""", "Erreur du portail.")]
    [InlineData("<html>", "Erreur du portail.")]
    public void ThePortalsOwnExplanationIsShownAsWritten(string body, string shown) =>
        Assert.Equal(shown, RichText.Parse(PortalManager.DescribeRefusal(body)).Plain);

    /// <summary>
    /// The second host only begins like the loopback address, so the whole host has to be compared
    /// before plain HTTP is kept. The first row also loses its trailing slash.
    /// </summary>
    [Theory]
    [InlineData("http://portal.example/", "https://portal.example")]
    [InlineData("http://127.0.0.1.evil.example", "https://127.0.0.1.evil.example")]
    [InlineData("http://127.0.0.1:5123", "http://127.0.0.1:5123")]
    public void ThePortalIsReachedOverHttpsExceptOnLoopback(string configured, string used)
    {
        _host.Runtime.Settings.Set("portalPreProductionUrl", configured);
        Assert.Equal(used, new PortalManager("game", "app", new AccountModel(), connectToPreprod: true).GET_BASE_PORTAL_URL);
    }

    [Fact]
    public void OnlyEnabledSlotsAreFilledAndAnUnreadableValueChangesNothing()
    {
        var (disabled, enabled) = (new AccountModel(), new AccountModel(slotsEnabled: true));
        var data = new Dictionary<string, object>
        {
            ["status"] = "teacher",
            ["ueList"] = new[] { new { UE_CODE = "M1", UE_name = "Analyse", unregistered = true } },
        };
        PortalManager.SetInformation(data, disabled.Status);
        PortalManager.SetInformation(data, enabled.Status);
        PortalManager.SetInformation(data, enabled.UEList);
        // A text stands where a list is expected; the entry stored by the call before must survive
        // it.
        PortalManager.SetInformation(new() { ["ueList"] = "nonsense" }, enabled.UEList);

        Assert.False(disabled.Status.TryGetStatusTypeValue(out _));
        Assert.Equal(StatusType.TEACHER, enabled.Status.GetStatusTypeValue);
        Assert.Equal(new UE("M1", "Analyse", true), enabled.UEList.Get?.Single());
    }

    [Fact]
    public void ATokenIsValidUpToItsLastInstantWhateverZoneItsDateIsIn()
    {
        // Without a network the verdict has to come from the stored date alone.
        _host.Reachability = Reachability.None;
        var (portal, slot) = (PortalManager.FromSettings(), new LoginToken("Token", "token"));
        // The present instant, written with an offset of two hours. A reader that dropped the
        // offset would place the expiry two hours later and still call the token valid after the
        // step below.
        var expiresAt = new DateTimeOffset(_host.Runtime.Clock.UtcNow).ToOffset(TimeSpan.FromHours(2)).ToString("O");
        PortalManager.SetInformation(new() { ["token"] = new { value = "secret", expiresAt } }, slot);

        // Expiry and clock are equal here, which still counts as valid; a single frame later the
        // token has expired and its value is withheld.
        Assert.Equal((PortalManager.TokenState.Valid, "secret"), _host.Run(portal.CheckTokenState(slot)));
        _host.Step();
        Assert.Equal((PortalManager.TokenState.Expired, ""), _host.Run(portal.CheckTokenState(slot)));
    }

    [Fact]
    public void TheDeviceKeyDoesNotFollowFromTheGamesSeed()
    {
        var key = new AccountModel().GET_KEY;
        Assert.Equal((10, key), (key.Length, new AccountModel().GET_KEY));
        // The second host is made with the same options, and so with the same seed, but its key
        // must differ. Dispose runs again after the test, so the host has to accept being disposed
        // twice.
        _host.Dispose();
        using var sameSeed = new HeadlessHost();
        Assert.NotEqual(key, new AccountModel().GET_KEY);
    }
}
