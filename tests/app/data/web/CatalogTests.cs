/*
 * Feeds JSON to two catalogs and checks what they hold afterwards. ThemeCatalog is loaded with
 * LoadJson and then asked for its units; ContestCatalog sorts contests into two lists by comparing
 * their dates with the host's clock. Loading goes through a HeadlessHost, whose Run drives the
 * returned task to its end, so a catalog is read only after that.
 */
using System.Globalization;
using Orvane.Tavrenic.Data;
using Orvane.Tavrenic.Data.Portal;

namespace Orvane.Tests.App.Data.Web;

public sealed class CatalogTests
{
    [Theory]
    [InlineData(PlatformId.Linux)]
    [InlineData(PlatformId.WebGL)]
    public void Years_get_ids_of_their_own_and_units_are_gathered_over_frames(PlatformId platform)
    {
        using var host = new HeadlessHost(new HeadlessOptions { PlatformId = platform });
        var catalog = new ThemeCatalog();

        // Null disciplines, years and units are dropped, and property names match in either case.
        // Both disciplines have a year "1", which becomes "d1-1" and "d2-1"; document order is
        // kept, so z comes before a.
        var loading = catalog.LoadJson("""
            {"z":{"Id":"d1","Years":[{"Id":"1","Ues":[{"Id":"a"},null,{"Id":"b"},{"Id":"c"}]},null]},
             "none":null,
             "a":{"ID":"d2","years":[{"Id":"1","Ues":[{"Id":"d"},{"Id":"e"}]}]}}
            """);
        Assert.Equal(platform == PlatformId.WebGL, loading.IsCompleted);
        host.Run(loading);

        var frame = host.Runtime.Clock.Frame;
        // Five units at two a step let two frames pass; with a step of 0, below, the task is
        // complete at once.
        var units = host.Run(catalog.GetAllUeAsync(step: 2));
        Assert.Equal(
            "d1-1/a d1-1/b d1-1/c d2-1/d d2-1/e",
            string.Join(' ', units.Select(unit => $"{unit.Year.GetId()}/{unit.Ue.GetId()}")));
        Assert.Equal(2, host.Runtime.Clock.Frame - frame);
        Assert.True(catalog.GetAllUeAsync(step: 0).IsCompleted);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{"d":{"Id":"d","Years":[""")]
    [InlineData("""{"d":{"Id":"d"}}""")]
    [InlineData("""{"d":{"Id":"d","Name":"plain","Years":[]}}""")]
    [InlineData("""{"d":{"Id":"d","Years":[{"Id":"y","Ues":[{"Id":"u","Semester":"first"}]}]}}""")]
    [InlineData("""{"d":{"Id":42,"Years":[]}}""")]
    [InlineData("""{"d":{"Id":"d","Name":{"FR":true},"Years":[]}}""")]
    [InlineData("""{"d":{"Id":"d","Years":[{"Id":"y","Ues":[{"Id":"u","lastModification":"42"}]}]}}""")]
    [InlineData("""{"d":{"Id":"d","Years":[{"Id":"y","Ues":[{"Id":"u","Semester":1.5}]}]}}""")]
    public void A_malformed_catalog_fails_as_a_whole(string json)
    {
        using var host = new HeadlessHost();
        // If nothing is thrown the value is null, which also fails the assertion.
        Assert.True(Record.Exception(() => host.Run(new ThemeCatalog().LoadJson(json)))?.IsDataFailure());
    }

    [Theory]
    [InlineData("fr-FR")]
    [InlineData("th-TH")]
    public void Contests_are_filed_by_instant_and_a_bad_date_skips_only_its_own(string culture)
    {
        // The Thai calendar counts in the Buddhist era, where 2026 is 1483, so dates must be
        // parsed without regard to the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // At noon UTC, "ended" stopped at 11:30 UTC though its text says 13:30, "zoned" runs from
        // 11:30 to 12:30, and "zoneless" is ongoing when read as UTC.
        using var host = new HeadlessHost(
            new HeadlessOptions { Calendar = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)) });
        (string Id, string Start, string End)[] contests =
        [
            ("ended", "2026-03-01", "2026-03-04T13:30:00+02:00"),
            ("bad", "2026-05-01", "soon"),
            ("zoned", "2026-03-04T13:30:00+02:00", "2026-03-04T12:30:00Z"),
            ("zoneless", "2026-03-04T11:59:00", "2026-03-04 12:01"),
            ("future", "2026-03-04T11:30:00-01:00", "2026-04-01"),
        ];
        var json = "{" + string.Join(',', contests.Select(contest => $$"""
            "{{contest.Id}}":{"Id":"{{contest.Id}}","Name":{"FR":"N"},
            "stringStartDateTime":"{{contest.Start}}","stringEndDateTime":"{{contest.End}}"}
            """)) + "}";
        var catalog = new ContestCatalog();

        host.Run(catalog.ProcessJson(json));
        // A second pass over the same text must not double the lists.
        host.Run(catalog.ProcessJson(json));

        Assert.Equal(["zoned", "zoneless"], catalog.OngoingContests.Select(contest => contest.Id));
        // A contest yet to begin, such as "future" at 12:30 UTC, is filed here too; "bad" is in
        // neither list.
        Assert.Equal(["ended", "future"], catalog.EndedContests.Select(contest => contest.Id));
        Assert.Equal("N", catalog.EndedContests[0].Name.GetFrenchString());

        catalog.RemoveOngoingContests();
        Assert.Equal((0, 2), (catalog.OngoingContests.Count, catalog.EndedContests.Count));
    }
}
