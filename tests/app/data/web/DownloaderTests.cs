/*
 * Runs the unit downloader and the catalog request against a local server that can fail, stall or
 * send garbage, and checks what is left on disk. The recurring pattern is to install units with
 * Install, take a snapshot of the saves, let a download go wrong and compare. These failures come
 * back as an empty or unsuccessful result rather than an exception, so the tests look at returned
 * values, announced units and log entries.
 */
using Orvane.Portal;
using Orvane.SaveTools;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Data.Web;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;
using Orvane.Tests.Engine;
using static Orvane.Tests.App.Data.Web.DownloadTest;

namespace Orvane.Tests.App.Data.Web;

public sealed class DownloaderTests
{
    private static SoUeDownloader Downloader => DownloadAssets.Current.UeDownloader;

    [Fact]
    public void The_catalog_falls_back_on_its_users_copy_whatever_the_failure()
    {
        using var game = DownloadTest.Start();
        var request = DownloadAssets.Current.UeCatalogRequest;
        var fresh = game.Host.Run(request.TrySendRequest());
        Assert.True(fresh is { Success: true, FromCache: false });
        Assert.Empty(DownloadTest.SnapshotSaves());
        // Sending the request writes nothing; the copy exists only once TryCacheJson is called, so
        // a caller can check the text first.
        game.Host.Run(request.TryCacheJson(fresh.Json));
        var cached = fresh with { FromCache = true };

        using (game.Server.Fail("/"))
            Assert.Equal(cached, game.Host.Run(request.TrySendRequest()));
        using (game.Server.Stall("/"))
            Assert.Equal(cached, game.Host.Run(request.TrySendRequest()));
        // One request each for the success, the failure and the stall: nothing is retried.
        Assert.Equal(3, game.Server.Requests.Count);
        game.StopServer();
        Assert.Equal(cached, game.Host.Run(request.TrySendRequest()));

        // The copy was saved for the former user, so it must not be served to this one.
        PortalManager.Instance!.ReceiveUserData(new() { ["idPortal"] = "another" }, saveData: false);
        Assert.Equal("Success : False", game.Host.Run(request.TrySendRequest()).ToString());
    }

    [Fact]
    public void A_malformed_catalog_leaves_the_good_copy()
    {
        using var game = DownloadTest.Start();
        // "{}" plays the good copy. Garbage must be rejected before it is cached, or it would
        // replace this.
        game.Host.Run(DownloadAssets.Current.UeCatalogRequest.TryCacheJson("{}"));
        var before = DownloadTest.SnapshotSaves();
        using var garbage = game.Server.SendGarbage("/");

        Assert.Null(game.Host.Run(ThemeCatalogHandler.DownloadCatalog(DownloadAssets.Current.UeCatalogRequest)));
        Assert.Equal(before, DownloadTest.SnapshotSaves());
    }

    [Fact]
    public void Ids_are_escaped_in_the_query_and_their_separator_is_not()
    {
        using var game = DownloadTest.Start();
        game.Host.Run(Downloader.TryDownloadAndSaveUe(Header("a"), Header("b;c&d#e"), Header("é ?")));
        // All ids go in one request. A semicolon inside an id becomes %3B so that it is not taken
        // for the separator; é is two UTF-8 bytes, %C3%A9.
        Assert.Equal("/api/questions?ueList=a;b%3Bc%26d%23e;%C3%A9%20%3F", Assert.Single(game.Server.Requests).Target);
    }

    [Fact]
    public void Only_an_installed_unit_with_another_stamp_is_updatable()
    {
        using var game = DownloadTest.Start();
        Install(game, Unit("u"));
        // The unit is installed with stamp 42. Both 43 and 41 count as updates, since any
        // difference does, not just a newer stamp; "absent" and "../u" do not count as installed.
        PortalUePartialData[] headers =
            [Header("u", 42), Header("u", 43), Header("absent", 43), Header("../u", 43), Header("u", 41)];

        Assert.Equal([headers[1], headers[4]], game.Host.Run(Downloader.CheckUpdateableUes(headers)));
        // The stamp on disk reads "42-0" yet matches a header of 42, so the two cannot be compared
        // as plain text.
        Assert.Equal("42-0", game.Host.Run(SaveUeData.LoadFromDisk("u")).LastModification);
    }

    [Theory]
    [InlineData("u", "c", "ORIGIN/pictures/missing.png")]
    [InlineData("u", "c", "ORIGIN/utc")]
    [InlineData("u", "c", "FILE")]
    [InlineData("u", "..", "ORIGIN/pictures/cycle.png")]
    [InlineData("../x", "c", "ORIGIN/pictures/cycle.png")]
    public void A_unit_that_fails_changes_no_file_and_stops_no_other(string id, string chapter, string image)
    {
        using var game = DownloadTest.Start();
        Install(game, Unit("u", images: [game.Server.Origin + "/pictures/aire.png"]), Unit("next"));
        var before = DownloadTest.SnapshotSaves();
        // An existing picture, so that the FILE case fails for its kind of address and not for a
        // missing file.
        var localPicture = new Uri(FolderUtils.ListFiles("", SearchOption.AllDirectories, "png").Single()).AbsoluteUri;
        List<string> announced = [];
        Downloader.UeSaved += saved => announced.Add(saved.Id);

        image = image == "FILE" ? localPicture : image.Replace("ORIGIN", game.Server.Origin, StringComparison.Ordinal);

        // The first picture arrives and would replace the installed one, were pictures written before the last had come.
        var update = Unit(id, chapter, stamp: 43, images: [game.Server.Origin + "/pictures/cycle.png", image]);
        // Two more broken entries, null and a unit without chapters, travel in the same reply;
        // only "next" may get through. It is saved again with the same content, so the snapshots
        // still match.
        var installed = Install(game, update, "null", """{"Id":"hollow"}""", Unit("next"));

        Assert.Equal(["next"], installed);
        Assert.Equal(["next"], announced);
        Assert.Equal(before, DownloadTest.SnapshotSaves());
    }

    [Fact]
    public void A_download_that_fails_changes_no_file()
    {
        using var game = DownloadTest.Start();
        Install(game, Unit("u"));
        var before = DownloadTest.SnapshotSaves();

        // Valid JSON with a number where a boolean belongs, to be refused like a garbled reply.
        var wrongKind = Unit("u").Replace("\"Answers\":[]", "\"Answers\":[{\"id\":\"a\",\"isCorrect\":1}]", StringComparison.Ordinal);
        IDisposable WrongKind(string path) => Serve(game, wrongKind);
        foreach (var misbehave in new[] { game.Server.Stall, game.Server.SendGarbage, path => game.Server.Fail(path), WrongKind })
        {
            using (misbehave("/"))
                Assert.Empty(game.Host.Run(Downloader.TryDownloadAndSaveUe(Header("u"))));
        }
        Assert.Equal(before, DownloadTest.SnapshotSaves());
    }

    [Fact]
    public void ALargeDocumentArrivesWholeOnASlowLine()
    {
        using var game = DownloadTest.Start();
        using var server = new TricklingServer(game.Host);

        Assert.Equal(TricklingServer.LENGTH, server.Answer(() => DataDownloader.TryDownloadJson(server.Url, ReplyBound.Units)).Json.Length);
    }

    [Fact]
    public void AUnitIsDroppedWhenTheUserChangesAmongItsPictures()
    {
        using var game = DownloadTest.Start();
        using var reply = Serve(game, Unit("u", images: [game.Server.Origin + "/pictures/aire.png"]));
        var download = Downloader.TryDownloadAndSaveUe(Header("u"));
        // The stall is set before the host runs on, so the picture cannot arrive early. Two
        // requests mean that the units have come and the picture is pending; the user changes at
        // that point, and leaving the block ends the stall.
        using (game.Server.Stall("/pictures"))
        {
            game.Host.RunUntil(() => game.Server.Requests.Count == 2);
            PortalManager.Instance!.ReceiveUserData(new() { ["idPortal"] = "another" }, saveData: false);
        }

        Assert.Empty(game.Host.Run(download));
        Assert.True(game.Host.HasLogged("The user changed"));
        Assert.False(SaveUeData.Exists("u"));
        Assert.Empty(FolderUtils.ListFiles("", SearchOption.AllDirectories, "png"));
    }

    /// <summary>
    /// The header's id does not matter, since the server sends whatever Serve was given. A unit
    /// that was dropped is missing from the returned ids.
    /// </summary>
    private static string[] Install(TestGame game, params string[] units)
    {
        using (Serve(game, units))
            return [.. game.Host.Run(Downloader.TryDownloadAndSaveUe(Header("any"))).Select(unit => unit.GetId())];
    }
}
