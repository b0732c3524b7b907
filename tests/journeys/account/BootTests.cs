/*
 * Follows the game from launch to the menu: logos, login view, guest notice, remote configuration,
 * version check and update notice. Tests put their server values, files or platform settings in
 * place before the first tap or wait lets the boot run on. Failures are expected to be logged
 * while the boot continues, so those tests check both the log and the arrival in the menu. A
 * second server, Elsewhere, shows whether a redirect was followed.
 */
using System.Net;
using System.Runtime.Versioning;
using Orvane.Portal;
using Orvane.Tests.Robustness;
using Orvane.XAPI;

namespace Orvane.Tests.Journeys;

public sealed class BootTests : AccountJourney
{
    /// <summary>
    /// Shared by a test that expects the notice and one that expects its absence, so a changed
    /// wording cannot make the second pass unnoticed.
    /// </summary>
    private const string UPDATE_NOTICE = "Une nouvelle version du jeu est disponible.";

    [Fact]
    public void AFirstRunShowsTheLogosThenTheLoginViewAndAGuestIsAskedOnlyOnce()
    {
        Game.Host.RunUntil(() => Player.FindAll("Orvane").Any());
        Assert.False(Player.Sees("Se connecter"));
        Game.Tap("Jouer en invité");
        Assert.True(Player.Sees("identifiant aléatoire"));
        Assert.False(Player.CanTap("autoriser"));
        // A second passes with the notice still open, and the scene must not change: the boot
        // waits for the OK.
        Game.Host.Advance(1);
        Assert.Equal("Boot", Game.Runtime.Scenes.ActiveName);

        Game.Tap("OK");
        Game.WaitForScene("Menu");
        var guest = Portal.GetUserId();
        // The guest's id is "anon_" followed by 64 upper-case hexadecimal digits, and it has to
        // survive the restart below.
        Assert.Matches("^anon_[0-9A-F]{64}$", guest);
        Assert.Equal((UserStatus.OnlineAnonymous, "Invité"), (Portal.GetUserStatus(), Portal.GetUsername()));
        // The OK only acknowledges the notice; a guest's stored consent is still "False".
        Assert.Equal("False", File.ReadAllText(ConsentFile(guest)));

        Game.Restart();
        Game.Tap("Jouer en invité");
        Game.WaitForScene("Menu");
        Assert.Equal(guest, Portal.GetUserId());
        Assert.False(Player.Sees("identifiant aléatoire"));
    }

    [Theory]
    [InlineData("garbage version", "The update check failed")]
    [InlineData("garbage document", "could not be fetched")]
    [InlineData("dead server", "could not be fetched")]
    [InlineData("stalled server", "timed out")]
    [InlineData("damaged version file", "The save-version check failed")]
    public void AFailedCheckIsLoggedAndTheBootGoesOn(string fault, string logged)
    {
        // The fault lasts until the test ends. A null is allowed in a using declaration, so the
        // other cases have nothing to dispose of.
        using var misbehaving = fault switch
        {
            "garbage document" => Game.Server.SendGarbage("/remote-config"),
            "stalled server" => Game.Server.Stall("/remote-config"),
            _ => null,
        };
        // Three parts that are not numbers: the document arrives intact and the failure comes from
        // reading the version.
        if (fault == "garbage version")
            Game.Server.SetRemoteValue("Version Linux", "one.two.three");
        if (fault == "dead server")
            Game.StopServer();
        if (fault == "damaged version file")
            File.WriteAllText(Path.Combine(Game.Folders.Saves, "version"), "{{{");

        Game.ContinueAsGuest();
        Assert.True(Game.Host.HasLogged(logged));

        // A version file, even a damaged one, says there is nothing of the first format to put away.
        Assert.Equal(fault != "damaged version file", Directory.Exists(Path.Combine(Game.Folders.Saves, "Backup")));
    }

    [Fact]
    public void ARemoteConfigurationFromAnotherServerIsNeitherTakenNorKept()
    {
        // The other server offers a valid configuration with a newer version, so following the
        // redirect would bring up the update notice.
        Elsewhere.SetRemoteValue("Version Linux", "99.0.0");
        using var redirect = Game.Server.Redirect("/remote-config", Elsewhere.Origin + "/remote-config", HttpStatusCode.Found);

        Game.ContinueAsGuest();

        Assert.True(Game.Host.HasLogged("could not be fetched"));
        Assert.False(Player.Sees(UPDATE_NOTICE));
        Assert.Empty(Elsewhere.Requests);
        Assert.False(File.Exists(Path.Combine(Game.Folders.Cache, "remote-config.json")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void AConsentThatCannotBeStoredStillEndsTheBootAndHoldsForTheRun()
    {
        Game.ReachLoginView();
        // The folder must exist before writes to it can be refused, and its path needs the user
        // id, hence the login view first.
        using var refusal = new WriteRefusal(Directory.CreateDirectory(Path.GetDirectoryName(ConsentFile(Portal.GetUserId()))!).FullName);

        Game.ContinueAsGuest();

        Assert.True(Game.Host.HasLogged("The consent file could not be written"));
        // The answer is still known to the manager although it never reached the disk.
        Assert.True(EULAManager.Instance?.TryGetUserEULA(out _));
    }

    [Fact]
    public void AnOptionalUpdateLeadsToThePublishedPageAndIsRememberedOffline()
    {
        // The "b3" suffix must not keep the version from counting as newer.
        Game.Server.SetRemoteValue("Version Linux", "99.0.0b3");
        Game.Server.SetRemoteValue("Base Download URL", "https://orvane.example/download");
        Game.Tap("Télécharger");
        Assert.True(Player.Sees("Nous vous conseillons"));
        Assert.Equal([new Uri("https://orvane.example/download")], Game.Host.OpenedAddresses);
        Game.Tap("Plus tard");
        Game.ContinueAsGuest();

        // With no network the configuration cannot be fetched, so the notice has to come from what
        // the earlier run kept.
        Game.Host.Reachability = Reachability.None;
        Game.Restart();
        Player.WaitFor(UPDATE_NOTICE);
    }

    [Fact]
    public void AForcedUpdateBlocksEverySceneAndOpensNothingButWebPages()
    {
        Equip = platform =>
        {
            platform.Settings.Set("forceUpdate", true);
            return platform;
        };
        Game.Server.SetRemoteValue("Version Linux", "99.0.0");
        // The address does not lead to a web page, so the tap on the download button must open
        // nothing.
        Game.Server.SetRemoteValue("Base Download URL", "file:///bin/sh");
        Game.Tap("Télécharger");
        Assert.Empty(Game.Host.OpenedAddresses);
        Player.WaitFor("Se connecter");
        // The login view is visible behind the notice but cannot be tapped, and there is no button
        // to postpone the update.
        Assert.False(Player.Sees("Plus tard") || Player.CanTap("Se connecter"));

        // Loading the scene directly skips the login view, and the notice must cover the menu as
        // well.
        Game.Runtime.Scenes.Load("Menu");
        Game.Host.Advance(1);
        Assert.True(Player.Sees("Vous devez la télécharger"));
        Assert.False(Player.CanTap("Connexion"));
    }

    [Fact]
    public void AnIPhoneLooksItsStorePageUp()
    {
        PlatformId = PlatformId.IOS;
        Game.Runtime.Settings.Set("storeLookupUrl", Game.Server.Origin);
        Game.Server.SetRemoteValue("Version IPhone", "99.0.0");
        Game.Tap("Télécharger");
        // The server has no lookup answer yet, so the first tap ends in a logged 404. The second
        // tap, once the answer exists, shows that a failed lookup can be repeated.
        Game.Host.RunUntil(() => Game.Host.HasLogged("HTTP Error: HTTP/1.1 404"));

        using var store = Game.Server.Send("/lookup", """{"trackViewUrl":"https://store.example/app/7", "price":0}""");
        Game.Tap("Télécharger");
        Game.Host.RunUntil(() => Game.Host.OpenedAddresses.Count > 0);
        Assert.Equal(new Uri("https://store.example/app/7"), Game.Host.OpenedAddresses[0]);
        Assert.Contains(Game.Server.Requests, request => request.Target == "/lookup?bundleId=com.orvane.tavrenic");
    }
}
