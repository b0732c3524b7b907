/*
 * Checks how a server address is found in the packaged config file, and how a request's path is
 * joined to it. The file is read from disk or over HTTP, depending on what the "config" entry of
 * the packaged files points to. A config handler keeps what it has read, so tests that need a
 * fresh reading make a new handler or clear its cache.
 */
using Orvane.Tavrenic.Authoring.Data;
using Orvane.Tavrenic.Data.Config;
using Orvane.Tavrenic.Data.Web;

namespace Orvane.Tests.App.Data.Web;

public sealed class ServerAddressTests
{
    /// <summary>
    /// A line counts when it starts with the key, whatever the case, so contentServer matches and
    /// #content does not. The value is the trimmed text between the first and second equals signs.
    /// A matching line without a value still decides, and gives the default even if a later line
    /// has one.
    /// </summary>
    [Theory]
    [InlineData("\r\nscores = no\r\n  Content = first = second \r\ncontent = later", "first")]
    [InlineData("contentServer=prefix", "prefix")]
    [InlineData("content\ncontent = later", "default")]
    [InlineData("content =", "default")]
    [InlineData("#content = no", "default")]
    [InlineData(null, "default")]
    public void The_first_line_with_the_key_decides_on_disk_and_over_http(string? file, string expected)
    {
        foreach (var platform in new[] { PlatformId.Linux, PlatformId.Android })
        {
            using var game = DownloadTest.Start(platform);
            var path = Path.Combine(game.Folders.Root, "config");
            // With no file, nothing is served or written, and using accepts the null.
            using var served = file == null ? null : game.Server.Send("/config", file);
            if (file != null)
                File.WriteAllText(path, file);
            game.Runtime.Platform.PackagedFiles.Replace(
                "config", platform == PlatformId.Linux ? path : game.Server.Origin + "/config");

            Assert.Equal(
                expected, game.Host.Run(new SoStreamingDomain(new SoStreamingConfigHandler(), "default", "content").GetDomain()));
        }
    }

    [Fact]
    public void The_file_is_read_once_until_the_cache_is_cleared()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Runtime.Platform.Folders.Root, "config");
        host.Runtime.Platform.PackagedFiles.Replace("config", path);
        string DomainAfterWriting(string value)
        {
            File.WriteAllText(path, $"content = {value}");
            return host.Run(DownloadAssets.Current.ContentDomain.GetDomain());
        }

        Assert.Equal("one", DomainAfterWriting("one"));
        Assert.Equal("one", DomainAfterWriting("two"));
        // Without this, the third call would still give "one", as the second did after "two" was
        // written.
        DownloadAssets.Current.ConfigHandler.ClearCache();
        Assert.Equal("three", DomainAfterWriting("three"));
    }

    /// <summary>
    /// As with links, the last segment of the base is replaced unless a slash follows it, and a
    /// path that starts with a slash replaces the whole base path.
    /// </summary>
    [Theory]
    [InlineData("/base", "api/ue", "/api/ue")]
    [InlineData("/base/", "api/ue", "/base/api/ue")]
    [InlineData("/base/", "/api/ue", "/api/ue")]
    public void A_path_resolves_against_the_domain_like_a_link(string domainPath, string relativeUrl, string expected)
    {
        using var game = DownloadTest.Start();
        var domain = new SoStreamingDomain(new SoStreamingConfigHandler(), game.Server.Origin + domainPath);

        game.Host.Run(new SoDiskCachedJsonRequest("Request", domain, relativeUrl).TrySendRequest());

        Assert.Equal(expected, Assert.Single(game.Server.Requests).Target);
    }
}
