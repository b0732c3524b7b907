/*
 * Checks the search field of the disciplines page against a catalog and two downloaded units. The
 * constructor saves the units and opens the page, then each test types a search and reads the rows
 * through Results, which waits for the loading to end. Chapters are found only among the units
 * saved for the current user, so tests that change user must restart and reopen the page first.
 */
using Orvane.Tavrenic.Authoring;
using Orvane.Tavrenic.Menu;
using Orvane.Tavrenic.StandIn.Portal;
using Orvane.Tavrenic.Tools.Harness;
using static Orvane.Tests.Journeys.ListJourney;

namespace Orvane.Tests.Journeys;

public sealed class SearchTests : IDisposable
{
    private readonly TestGame _game = TestGame.StartInMenu();

    public SearchTests()
    {
        _game.TickIntegralsAndMatrices();
        _game.Open("Disciplines");
    }

    private string[] Results => _game.Rows<ThemeElementHandler>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_search_finds_each_discipline_once_and_the_chapters_that_this_user_has_saved()
    {
        List<string> announced = [];
        // Subscribed before the search, so the list shows both how often it is announced and in
        // what form: once, in capitals.
        Radios.Current.MenuEvents.ArgumentsSearched += announced.AddRange;
        _game.Search("mat");
        // Matches may lie inside a word, as in "Informatique". "Mathématiques" contains "mat"
        // twice and is still listed once.
        Assert.Equal(["Structure de la matière", "Informatique", "Mathématiques", "Matrices"], Results);
        Assert.Equal(["MAT"], announced);
        _game.Open("Mathématiques");
        _game.Player.WaitFor("Choisis ton année");

        _game.ComeBackAs(null);
        _game.Open("Disciplines");
        // Finds "Intégrales généralisées" although case, accents and word order differ and
        // "GENERAL" is only the start of a word.
        _game.Search("GENERAL integrales");
        _game.Open("Intégrales généralisées");
        _game.Player.WaitFor("Unités d’enseignement");
        Assert.True(_game.Player.Sees("Algèbre"));

        _game.ComeBackAs(DemoAccount.Camille);
        _game.Open("Disciplines");
        _game.Search("matrices");
        Assert.True(_game.Player.Sees("Aucun résultat"));
    }

    [Fact]
    public void The_grid_gives_way_to_a_hint_or_to_results_and_comes_back_with_an_empty_field()
    {
        _game.Search("matrices");
        // Typed over a search that had results, so the hint has to replace rows already on screen.
        _game.Search("m");
        Assert.Empty(Results);
        Assert.True(_game.Player.Sees("trois lettres"));
        Assert.False(_game.Player.Sees("Chimie"));

        _game.Search("");
        Assert.True(_game.Player.CanTap("Chimie"));
        Assert.False(_game.Player.Sees("trois lettres"));
    }

    [Theory]
    [InlineData("informatique", "Informatique")]
    [InlineData("")]
    public void The_latest_search_wins_over_one_that_is_still_reading_the_disk(string latest, params string[] results)
    {
        var bar = Assert.Single(_game.Runtime.Scenes.FindAll<ThemeSearchBar>());

        // Both searches start with no time advanced between them, so the first is still pending
        // when the second replaces it. Its late results must not show up.
        bar.LaunchSearch("mat");
        bar.LaunchSearch(latest);
        _game.Host.Advance(seconds: 1);

        Assert.Equal(results, Results);
        Assert.Equal(latest == "", _game.Player.CanTap("Chimie"));
    }

    [Fact]
    public void An_unreadable_unit_only_hides_its_own_chapters()
    {
        File.WriteAllText(_game.SavedFile($"{ANALYSIS_ID}.tvue"), "{ damaged");

        _game.Search("matrices");

        // The damaged unit is logged and passed over; the search goes on to the readable one.
        Assert.Equal(["Matrices"], Results);
        Assert.True(_game.Host.HasLogged($"{ANALYSIS_ID}.tvue cannot be read"));
    }

    [Fact]
    public void No_more_than_fifty_results_are_shown()
    {
        var list = Assert.Single(_game.Runtime.Scenes.FindAll<ScrollViewHandler>());
        var template = new Template("Row", () => new SceneObject("Row"));

        list.Populate(template, count: 45, reset: true);
        // Adds 15 rows to the 45 already there: 60 are asked for, and the list stops at 50, taking
        // only five of these.
        list.Populate(Enumerable.Repeat(new ScrollElementData { Template = template }, 15), reset: false);

        Assert.Equal(50, list.ElementCount);
    }
}
