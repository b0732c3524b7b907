/*
 * Drives the contest screens against a test server, and checks what the carousel, the ranking and
 * the popup of ended contests show when replies are missing, malformed or late. Each test has its
 * own game, started by StartFarFromUtc. A reply is altered for the length of a using block, after
 * which the server answers normally again. The screens take up a changed reply when the menu is
 * reloaded, the catalog refreshed or a contest opened, so the order of those steps matters.
 */
using System.Text.Json.Nodes;
using Orvane.Tavrenic;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Characters;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Data.Save;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ContestJourney;

namespace Orvane.Tests.Journeys;

public sealed class ContestScreenTests : IDisposable
{
    private const string CATALOG = "/api/contests";
    private static readonly string OFFLINE = ContestStrings.Disconnected.French;

    private readonly TestGame _game = StartFarFromUtc();

    /// <summary>
    /// Searched for at each use, so that after a menu reload it gives the handler then in the
    /// scene. Fails if there is none or more than one.
    /// </summary>
    private ContestCatalogHandler Catalog => Assert.Single(_game.Runtime.Scenes.FindAll<ContestCatalogHandler>());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_carousel_turns_through_the_running_contests_and_keeps_them_when_the_server_is_gone()
    {
        _game.WaitForCarousel();
        Assert.Equal(["concours-amphis", "concours-nuit-du-code"], Catalog.EndedContests.Select(contest => contest.Id).Order());
        Assert.False(_game.Player.CanTap("Previous contest"));
        _game.Tap("Next contest");
        _game.Player.WaitFor(BINARY);
        Assert.False(_game.Player.CanTap("Next contest"));
        _game.Tap("Previous contest");
        _game.Player.WaitFor(MARATHON);

        // From here on nothing can be fetched, so the carousel, the contest and its questions must
        // come from what the device has saved.
        _game.StopServer();
        _game.ReloadMenu();
        _game.OpenContest(MARATHON);
        Assert.True(_game.Player.Sees(ContestStrings.RankingUnreachable.French));
        _game.Tap("Participer");
        _game.WaitForScene(SceneNames.GAMEPLAY);
        var saved = _game.Host.Run(SaveUePartialData.LoadFromDisk(MARATHON_ID));
        Assert.Equal((true, $"{MARATHON_ID}-eventChapter"), (saved.IsContestData, Assert.Single(saved.Children).Id));
        Assert.EndsWith("-0", saved.LastModification, StringComparison.Ordinal);
    }

    /// <summary>Neither emptiness reads as "none": the carousel and the ranking each say that they could not load.</summary>
    [Fact]
    public void Contests_and_a_ranking_that_cannot_be_fetched_say_so_beside_the_offline_capsule()
    {
        _game.WaitForCarousel();
        using (_game.Server.Fail(SCORES))
        {
            _game.OpenContest(MARATHON);
            Assert.True(_game.Player.Sees(ContestStrings.RankingUnreachable.French) && _game.Player.Sees(OFFLINE));
            Assert.False(_game.Player.Sees(ContestStrings.NoScore.French));
            _game.Tap("Back");
        }

        // Without this the carousel would fill from the saved catalog, as it does when the server
        // is gone, and the message would not show.
        File.Delete(Assert.Single(Directory.GetFiles(_game.Folders.Saves, "contest_catalog", SearchOption.AllDirectories)));
        using (_game.Server.Fail(CATALOG))
        {
            _game.ReloadMenu();
            _game.Player.WaitFor(ContestStrings.ContestsUnreachable.French);
            Assert.True(_game.Player.Sees(OFFLINE));
            Assert.False(_game.Player.Sees(ContestStrings.NoContest.French.Split('\n')[0]));
        }
    }

    [Fact]
    public void A_screen_that_fails_as_the_catalog_refreshes_stops_neither_the_refresh_nor_the_screens_after_it()
    {
        _game.WaitForCarousel();
        var (told, ended) = (0, 0);
        // The throwing handlers are added before the counting ones. Delegates run in the order
        // they were added, so a plain invocation would stop at the throw and leave both counts at
        // 0.
        Catalog.ContestCatalogUpdating += () => throw new InvalidOperationException("The carousel could not redraw.");
        Catalog.ContestCatalogUpdating += () => told++;
        Catalog.ContestCatalogUpdated += () => throw new InvalidOperationException("The carousel could not stop loading.");
        Catalog.ContestCatalogUpdated += () => ended++;

        // The second catalog no longer holds the binary challenge, so only a refresh that did its work can show it gone.
        using var client = new HttpClient { BaseAddress = _game.Server.BaseAddress };
        // Starts from the server's real catalog, so that the missing contest is the one difference
        // in the reply.
        var catalog = JsonNode.Parse(_game.Host.Run(client.GetStringAsync(new Uri(CATALOG, UriKind.Relative))))!.AsObject();
        Assert.True(catalog.Remove("concours-binaire"));
        using (_game.Server.Send(CATALOG, catalog.ToJsonString()))
            _game.Host.Run(Catalog.UpdateOngoingContestCatalog());

        Assert.Equal((1, 1, false), (told, ended, Catalog.LoadingCatalog));
        Assert.Equal([MARATHON_ID], Catalog.OngoingContests.Select(contest => contest.Id));
        Assert.Equal(
            ["The carousel could not redraw.", "The carousel could not stop loading."],
            _game.Host.TakeExceptions().Select(exception => exception.Message));
    }

    [Fact]
    public void AFinishedContestOpensFromItsPopupOnARankingThatCannotBeJoined()
    {
        _game.WaitForCarousel();
        var carousel = Assert.Single(_game.Runtime.Scenes.FindAll<ContestsDisplay>());
        carousel.OpenEndedContests();
        _game.Open("Fermer");
        Assert.False(_game.Player.Sees("Concours terminés"));

        carousel.OpenEndedContests();
        // EndedContests has two entries at this date, but Single needs exactly one whose HasEnded
        // is true.
        var ended = Catalog.EndedContests.Single(contest => contest.HasEnded);
        var name = new Label().On("Name");
        // Builds a row by hand around its own label instead of finding one in the popup. Set
        // writes the contest's name into that label, which is what the check on ShownText reads.
        var row = new SimpleContestView(name).On(name);
        row.Set(ended, carousel);
        row.Open();
        _game.WaitForRanking();

        Assert.False(_game.Player.Sees("Concours terminés"));
        Assert.True(_game.Player.Sees(name.ShownText) && _game.Player.Sees("Terminé"));
        Assert.False(_game.Player.Sees("Participer"));
    }

    [Fact]
    public void A_bad_catalog_says_the_contests_cannot_be_loaded_and_a_bad_score_does_not_hide_one()
    {
        using (_game.Server.SendGarbage(CATALOG))
        {
            _game.ReloadMenu();
            _game.Player.WaitFor(ContestStrings.ContestsUnreachable.French);
        }

        // The catalog is readable again here, so the contest opens, and its row shows "#?" in
        // place of a rank.
        using (_game.Server.SendGarbage(SCORES))
        {
            _game.ReloadMenu();
            _game.OpenContest(MARATHON);
            Assert.Equal("#?", _game.WaitForRanking()[0]);
        }
    }

    [Fact]
    public void A_contest_whose_character_cannot_be_drawn_is_shown_and_opened_without_it()
    {
        // Must come before the reload, which makes the carousel ask for the drawing again. The log
        // check below proves that the drawing was asked for and failed.
        _game.Runtime.Assets.Register(Cast.Mathematician.Name, () => throw new InvalidDataException("A damaged drawing."));
        _game.ReloadMenu();
        _game.OpenContest(MARATHON);

        Assert.True(_game.Player.Sees(MARATHON) && _game.Player.CanTap("Participer"));
        Assert.True(_game.Host.HasLogged("A damaged drawing."));
    }

    [Fact]
    public void The_countdown_runs_out_when_the_contest_ends_whatever_the_time_zone()
    {
        _game.OpenContest(MARATHON);
        Assert.True(_game.Player.Sees("Il reste 6 jours 11h"));

        // The start is 12:30 UTC on 10 March, so this moves to 23:30 UTC on the 16th. Just under
        // 30 minutes remain, which puts the end at about midnight UTC, or 11:00 on the device.
        // Taking the end for local time would shift the countdown by eleven hours.
        _game.Host.Calendar.Advance(new TimeSpan(6, 11, 0, 0));
        _game.Player.WaitFor("Il reste 0 heure 29min");
        _game.Host.Calendar.Advance(TimeSpan.FromMinutes(30));
        _game.Player.WaitFor("Terminé");
        _game.Open("Participer");

        // The tap on a contest that has just ended must not have saved its questions.
        Assert.False(SaveUeData.Exists(MARATHON_ID));
    }

    [Fact]
    public void A_late_ranking_never_shows_under_another_contest()
    {
        _game.WaitForCarousel();
        var tab = Assert.Single(_game.Runtime.Scenes.FindAll<ContestMenuHandler>(includeInactive: true));
        // Gives the first contest a score that stands out: were its late reply to land under the
        // second, 77 would show instead of 0.
        _game.Host.Run(DownloadAssets.Current.ContestScores.SendLocalUserScore(MARATHON_ID, 77));

        // The first contest's reply is the slower, since its row is then checked against the device's total.
        tab.OpenTab(Catalog.OngoingContests[0], null);
        // Follows the first call with no time advanced between them, so the first ranking is still
        // awaited when the tab changes.
        tab.OpenTab(Catalog.OngoingContests[1], null);
        _game.Host.Advance(seconds: 1);

        Assert.True(_game.Player.Sees(BINARY));
        Assert.Equal("0", _game.WaitForRanking()[2]);
    }

    [Fact]
    public void A_contest_that_cannot_be_downloaded_or_read_gives_an_alert_and_can_be_tried_again()
    {
        _game.OpenContest(MARATHON);
        // An empty catalog is valid JSON but lacks the contest, so it is the download that fails.
        using (_game.Server.Send(CATALOG, "{}"))
            _game.Open("Participer");
        _game.Player.WaitFor("Impossible de télécharger");
        _game.DismissAlert();

        // A good download first puts the file in place. The loop then spoils it, once with broken
        // JSON and once with nothing, so the alert is now about launching.
        Assert.True(_game.Host.Run(Catalog.TryDownloadAndSaveContestUe(MARATHON_ID)));
        foreach (var damaged in (string[])["{ damaged", ""])
        {
            File.WriteAllText(_game.SavedFile($"{MARATHON_ID}.tvue"), damaged);
            _game.Open("Participer");
            _game.Player.WaitFor("Impossible de lancer");
            _game.DismissAlert();
        }
        // A failed launch must leave no mode behind in the shared start data, where a later game
        // would find it.
        Assert.Null(Radios.Current.InitData.References.Mode);
        Assert.Empty(_game.Host.TakeExceptions());
    }
}
