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

    public static string[] SnapshotSaves() =>
    [
        .. FolderUtils.ListFiles("", SearchOption.AllDirectories)
            .Select(path => $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}"),
    ];
}
