/*
 * Exercises the catalog pages, from the grid of disciplines to years, units and their downloads
 * and updates, against a test server whose replies can be replaced, spoiled, failed or held back.
 * Each such change lasts as long as its using scope, after which requests are served normally
 * again. Each test creates its own game, and those about updates start from WithOutdatedSolutions.
 * Downloads counts requests to the questions address, which shows whether units were fetched
 * together, once or not at all.
 */
using Orvane.Engine.Net;
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Authoring.Menu;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Journeys;

public sealed class CatalogTests
{
    private const string CATALOG = "/api/ue";
    private const string QUESTIONS = "/api/questions";
    private const string SOLUTIONS = "chimie-l1-2-solutions";
    private const string UPDATE_AVAILABLE = "Mise à jour disponible";

    [Fact]
    public void Disciplines_are_sorted_as_in_a_dictionary_and_the_page_follows_a_shrinking_catalog()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines");
        // "Économie" stands between "Chimie" and "Géologie"; a comparison by character code would
        // put its accented capital after every plain letter.
        Assert.Equal(
            ["Biologie", "Chimie", "Économie", "Géologie", "Informatique", "Mathématiques", "Physique"],
            game.Runtime.Scenes.FindAll<DisciplineButtonView>().Select(card => card.Object.FindBelow<Label>()?.ShownText));
        Assert.False(game.Player.CanTap("Previous page"));
        game.Open("Next page");
        game.Host.Advance(1);
        Assert.True(game.Player.Sees("2/2") && game.Player.CanTap("Physique"));
        Assert.False(game.Player.CanTap("Next page"));

        game.Open("Refresh");
        game.Host.Advance(1);
        // A refresh with an unchanged catalog keeps the player on page 2.
        Assert.True(game.Player.Sees("2/2") && game.Player.CanTap("Physique"));

        // A single discipline leaves one page, so page 2 no longer exists and the view must fall
        // back to 1/1.
        using (game.Server.Send(CATALOG, """{"d":{"Id":"d","Name":{"FR":"Droit"},"Years":[]}}"""))
            game.Open("Refresh");
        game.Host.Advance(1);
        Assert.True(game.Player.Sees("1/1") && game.Player.CanTap("Droit"));
    }

    [Fact]
    public void An_unreadable_catalog_empties_the_grid_but_spares_the_copy_on_disk()
    {
        using var game = TestGame.StartInMenu();
        using (game.Server.SendGarbage(CATALOG))
            game.Open("Disciplines", "Refresh");
        Assert.True(game.Player.Sees("Aucune discipline"));

        // With the server failing, the disciplines can only come from the copy on disk, which
        // proves that the garbage received before did not overwrite it.
        using (game.Server.Fail(CATALOG))
            game.Open("Refresh");
        Assert.True(game.Player.CanTap("Chimie") && !game.Player.Sees("Aucune discipline"));
    }

    [Fact]
    public void Years_and_units_are_listed_by_id_under_names_that_are_never_markup()
    {
        // Years and units are given in reverse order of their ids, so a list that follows the JSON
        // fails. The names carry closed and unclosed tags, which must be shown as typed.
        const string UNUSUAL = """
            {"d":{"Id":"d","Name":{"FR":"<b>Droit</b>"},"Years":[
              {"Id":"b","Name":{"FR":"L3"},"Ues":[]},
              {"Id":"a","Name":{"FR":"<i>Prépa"},
               "Ues":[{"Id":"u2","Name":{"FR":"Civil"}},{"Id":"u1","Name":{"FR":"<u>Pénal"}}]}]}}
            """;
        using var game = TestGame.StartInMenu();
        using (game.Server.Send(CATALOG, UNUSUAL))
            game.Open("Disciplines", "Refresh", "<b>Droit</b>");
        var rows = game.Player.ReadScreen().SkipWhile(text => text != "Choisis ton année").Skip(1);
        // "L3" is followed by its long form "Licence 3", while a name that does not fit that
        // pattern gets no second text.
        Assert.Equal(["<i>Prépa", "L3", "Licence 3"], rows.Take(3));

        game.Open("Licence 3");
        Assert.True(game.Player.Sees("Aucune UE"));
        game.Open("Previous year");
        Assert.True(game.Player.Sees("<i>Prépa") && !game.Player.Sees("L3"));
        Assert.Equal(["u1", "u2"], game.Runtime.Scenes.FindAll<UeView>().Select(row => row.GetAddress.Ue.GetId()));

        game.Open("<u>Pénal");
        // Once the unit is open its name is on screen twice, with the tag visible in both places.
        Assert.Equal(2, game.Player.FindAll("<u>Pénal").Count());
    }

    [Fact]
    public void Update_all_reports_a_failure_then_updates_every_outdated_unit_in_one_request()
    {
        using var game = WithOutdatedSolutions(alsoOutdated: "chimie-l1-1-matiere");
        game.Open("Back");
        // The button carries the number of outdated units.
        Assert.NotEmpty(game.Player.FindAll("2", within: game.Player.FindAll("Update all").Single()));

        using (game.Server.Fail(QUESTIONS))
            game.Open("Tout mettre à jour");
        Assert.True(game.Player.Sees("La mise à jour a échoué"));
        game.DismissAlert();

        // Counted after the failed attempt, because a failed request is in the server's list as
        // well. Two units then add just one request.
        var before = Downloads(game);
        game.Open("Tout mettre à jour");
        Assert.True(game.Player.Sees("2 UE ont été mises à jour."));
        Assert.Equal(before + 1, Downloads(game));

        // After a restart the offer could only come back from what was saved, so its absence shows
        // that the new versions reached the disk.
        game.Restart();
        game.EnterMenu();
        game.Open("Disciplines");
        Assert.False(game.Player.Sees("Tout mettre à jour"));
    }

    [Fact]
    public void A_unit_whose_summary_can_no_longer_be_read_is_offered_for_update_beside_the_outdated_ones()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Structure de la matière");
        game.Outdate(SOLUTIONS);
        // One unit is outdated and the other has a damaged summary, which makes the two that are
        // updated together.
        File.WriteAllText(game.SavedFile("chimie-l1-1-matiere.tvtp"), "{ damaged");
        game.Open("Back", "Refresh");

        game.Open("Tout mettre à jour");

        Assert.True(game.Player.Sees("2 UE ont été mises à jour."));
        game.DismissAlert();
        game.Open("Chimie", "Structure de la matière");
        Assert.True(game.Player.CanTap("Atomes et molécules"));
    }

    [Fact]
    public void A_unit_whose_questions_can_no_longer_be_read_is_offered_for_update_and_set_aside_by_the_new_download()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Structure de la matière");
        var path = game.SavedFile("chimie-l1-1-matiere.tvue");
        // Keeps the first 100 bytes, as a write cut short would. They are held here to be compared
        // with the file set aside later.
        var damaged = File.ReadAllBytes(path)[..100];
        File.WriteAllBytes(path, damaged);
        game.Open("Back", "Refresh");

        game.Open("Tout mettre à jour");

        // Both units are saved but only the damaged one is offered, hence one.
        Assert.True(game.Player.Sees("1 UE a été mise à jour."));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable"));
        game.DismissAlert();
        game.Open("Chimie", "Structure de la matière", "Atomes et molécules");
        Assert.True(game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void Another_user_is_offered_none_of_the_guests_updates()
    {
        using var game = WithOutdatedSolutions();
        // The account changes within the same run, without a restart, so the guest's updates would
        // still be in the shared state if signing in did not empty it.
        game.Open("Accueil", "Open options", "Connexion");
        game.EnterMenu(DemoAccount.Sacha);

        game.Open("Disciplines");

        Assert.False(game.Player.Sees("Tout mettre à jour"));
        Assert.Empty(Radios.Current.UpdatableUes.Themes);
    }

    [Fact]
    public void Update_all_sends_nothing_once_nothing_is_left_to_update()
    {
        using var game = WithOutdatedSolutions();
        game.Open("Back");
        // Emptied behind the screen's back, so the button is still there to be tapped although
        // nothing is left to update.
        Radios.Current.UpdatableUes.Clear();
        var before = Downloads(game);

        game.Open("Tout mettre à jour");

        Assert.Equal(before, Downloads(game));
        Assert.False(game.Player.Sees("Tout mettre à jour"));
    }

    [Fact]
    public void An_outdated_unit_still_looks_so_in_the_year_reopened_after_a_game()
    {
        using var game = WithOutdatedSolutions();
        game.Open("Chimie des solutions", "Acides et bases", "Jouer");
        game.StartTraining();
        game.WaitForQuestion();
        game.CancelGame();
        game.LeaveToMenu();
        game.WaitForMenu();

        // Leaving the game rebuilds the page of the year, which has to mark the unit as outdated
        // again without a new refresh.
        Assert.True(game.Player.Sees(UPDATE_AVAILABLE));
        game.Open("Update");
        Assert.False(game.Player.Sees(UPDATE_AVAILABLE));
        Assert.Empty(Radios.Current.UpdatableUes.Themes);
        game.Open("Back");
        Assert.False(game.Player.Sees("Tout mettre à jour"));
    }

    [Fact]
    public void A_failed_update_keeps_the_chapters_and_a_successful_one_leaves_none_selected_unseen()
    {
        using var game = WithOutdatedSolutions();
        game.Open("Chimie des solutions", "Acides et bases");

        using (game.Server.Fail(QUESTIONS))
            game.Open("Update");
        game.DismissAlert();
        Assert.True(game.Player.CanTap("Oxydoréduction") && game.Player.CanTap("Jouer"));

        game.Open("Update");
        // The update replaces the chapters, so the one ticked earlier must leave the selection;
        // otherwise it would stay selected with no row to show it.
        Assert.True(Radios.Current.ChapterSelection.Empty);
        // Single also catches chapters listed twice, once from before the update and once from
        // after.
        Assert.Single(game.Player.FindAll("Oxydoréduction"));
        Assert.False(game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void A_server_that_never_answers_fails_a_download_and_an_update_all_and_frees_the_menu()
    {
        using var game = WithOutdatedSolutions();
        game.Open("Back");
        // Held until the end of the test, so both the update and the download below run into the
        // silence.
        using var silence = game.Server.Stall(QUESTIONS);
        var start = game.Runtime.Clock.UnscaledTime;

        game.Open("Tout mettre à jour");
        Assert.True(game.Player.Sees("La mise à jour a échoué"));
        game.DismissAlert();

        game.Open("Disciplines", "Mathématiques", "Licence 1", "Analyse");
        Assert.True(game.Player.Sees(MenuStrings.DownloadFailed.French));
        game.DismissAlert();
        Assert.True(game.Player.CanTap("Analyse"));
        // Two requests in a row each wait out the longest silence, which gives the lower bound;
        // the upper one catches a wait that drags on.
        Assert.InRange(game.Runtime.Clock.UnscaledTime - start, 2 * HttpRequest.LONGEST_SILENCE_SECONDS, 120);
    }

    [Fact]
    public void A_download_is_asked_for_once_and_outlives_its_row()
    {
        using var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Mathématiques", "Licence 1");
        using (game.Server.Stall(QUESTIONS))
            game.Tap("Analyse", "Analyse", "Next year");
        game.WaitForMenu();
        // The finished download must not unfold its chapters in the year now on screen.
        Assert.False(game.Player.Sees("Limites et dérivées"));

        game.Open("Previous year", "Analyse");

        Assert.True(game.Player.CanTap("Limites et dérivées"));
        // Still one request after the unit is reopened: its chapters come from the download that
        // finished while its row was gone.
        Assert.Equal(1, Downloads(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AYearReopenedDuringADownloadShowsItsOutcome(bool isUpdate)
    {
        using var game = isUpdate ? WithOutdatedSolutions() : TestGame.StartInMenu();
        if (!isUpdate)
            game.Open("Disciplines", "Chimie");

        using (game.Server.Stall(QUESTIONS))
            game.Tap(isUpdate ? "Update" : "Chimie des solutions", "Back", "Chimie");
        game.WaitForMenu();

        // Neither label may remain, whichever of the two the row carried before the download.
        Assert.DoesNotContain(game.UnitRow("Chimie des solutions").Texts(), text => text is "À télécharger" or UPDATE_AVAILABLE);
        game.Open("Chimie des solutions", "Acides et bases");
        Assert.True(game.Player.CanTap("Jouer"));
    }

    [Fact]
    public void EachYearIsListedFromItsFirstUnit()
    {
        using var game = TestGame.StartInMenu();
        using (game.Server.Send(CATALOG, $$$"""{"d":{"Id":"d","Name":{"FR":"Droit"},"Years":[{{{Year(1)}}},{{{Year(2)}}}]}}"""))
            game.Open("Disciplines", "Refresh", "Droit", "Licence 1");

        // Covers the three ways to reach another year: forwards, backwards, and through the list
        // of years.
        foreach (var steps in (string[][])[["Next year"], ["Previous year"], ["Back", "Licence 2"]])
        {
            var list = game.UnitRow("UE 10").Object.FindAbove<ScrollView>();
            Assert.NotNull(list);
            // Scrolls to the far end first; position 1 is the top, where the first unit is. The
            // same list object is checked after the move, so a position carried over from the
            // previous year would show.
            list.NormalizedPosition = 0;
            game.Open(steps);
            Assert.Equal(1, list.NormalizedPosition);
        }

        static string Year(int year) => $$"""{"Id":"l{{year}}","Name":{"FR":"L{{year}}"},"Ues":[{{Units()}}]}""";

        // Ids run from u10 to u29. With two digits throughout, sorting them as text keeps the
        // numeric order, so "UE 10" comes first.
        static string Units() => string.Join(',', Enumerable.Range(10, 20).Select(Unit));

        // Three dollar signs are needed because the text ends in two literal closing braces, which
        // would clash with holes written with two.
        static string Unit(int unit) => $$$"""{"Id":"u{{{unit}}}","Name":{"FR":"UE {{{unit}}}"}}""";
    }

    /// <summary>
    /// Counts what the server was asked, whatever the outcome, so compare it with an earlier count
    /// when a test has already caused downloads.
    /// </summary>
    private static int Downloads(TestGame game) =>
        game.Server.Requests.Count(request => request.Target.StartsWith(QUESTIONS, StringComparison.Ordinal));

    /// <summary>On the units of chemistry, both saved and folded.</summary>
    private static TestGame WithOutdatedSolutions(params string[] alsoOutdated)
    {
        // Returned running: the caller owns the game and has to dispose of it.
        var game = TestGame.StartInMenu();
        game.Open("Disciplines", "Chimie", "Chimie des solutions", "Structure de la matière");
        // The units are outdated only after their download, and the refresh that follows is what
        // lets the menu notice. SOLUTIONS is always among them.
        foreach (var unit in alsoOutdated.Append(SOLUTIONS))
            game.Outdate(unit);
        game.Open("Back", "Refresh", "Chimie");
        return game;
    }
}
