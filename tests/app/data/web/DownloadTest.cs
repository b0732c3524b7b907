/*
 * Shared helpers for tests that download from a local test server: they start a game, fetch the
 * catalog, build the JSON of units and make the server send it. A test can serve units, run a
 * download on the game's host and compare SnapshotSaves from before and after.
 */
using Orvane.SaveTools;
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Portal;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.App.Data.Web;

/// <summary>A game with its stand-in and no scene.</summary>
internal static class DownloadTest
{
    public static TestGame Start(PlatformId platform = PlatformId.Linux) =>
        TestGame.Start(new TestGameOptions { Install = _ => { }, Host = new HeadlessOptions { PlatformId = platform } });

    public static ThemeCatalog FetchCatalog(this TestGame game)
    {
        var reply = game.Host.Run(DownloadAssets.Current.UeCatalogRequest.TrySendRequest());
        Assert.True(reply.Success);
        var catalog = new ThemeCatalog();
        game.Host.Run(catalog.LoadJson(reply.Json));
        return catalog;
    }

    /// <summary>
    /// Pairs each path with the file's bytes in hexadecimal, so comparing two snapshots reveals an
    /// added, removed or changed file.
    /// </summary>
    public static string[] SnapshotSaves() =>
    [
        .. FolderUtils.ListFiles("", SearchOption.AllDirectories)
            .Select(path => $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}"),
    ];

    public static PortalUePartialData Header(string id, long stamp = 0) => new() { Id = id, lastModification = stamp };

    /// <summary>A unit of one chapter, with a question for each picture: q, then q2, q3…, or q alone without one.</summary>
    public static string Unit(string id, string chapter = "c", long stamp = 42, params string[] images)
    {
        var questions = (images is [] ? [""] : images).Select((image, index) =>
            $$"""{"Id":"q{{(index == 0 ? "" : index + 1)}}","Image":"{{image}}","Answers":[]}""");
        // Arguments are pasted in unescaped, so a quote or backslash in them would break the JSON.
        return $$"""
            {"Id":"{{id}}","lastModification":{{stamp}},
             "Chapters":[{"Id":"{{chapter}}","Questions":[{{string.Join(',', questions)}}]}]}
            """;
    }

    /// <summary>
    /// Sends these units whatever ids are asked for, until disposed. Three dollar signs let the
    /// closing "}}" stay literal.
    /// </summary>
    public static IDisposable Serve(TestGame game, params string[] units) =>
        game.Server.Send("/api/questions", $$$"""{"d":{"Years":[{"Ues":[{{{string.Join(',', units)}}}]}]}}""");
}
