/*
 * Pins the text that the xAPI helpers produce: actor mailboxes, ISO 8601 durations, digests, and
 * the description file with its path. The first two tests call the helpers directly, while the
 * last two open a HeadlessHost first, since one sets the digest key in its settings and the other
 * needs its folders. Expected values are literals, so a change of format fails here.
 */
using Orvane.XAPI;

namespace Orvane.Tests.Modules;

public sealed class XAPIToolsTests
{
    /// <summary>
    /// A rejected name is kept whole in front of the default domain, even when it already holds an
    /// @.
    /// </summary>
    [Theory]
    [InlineData("ab==", "mailto:ab__@jeu.example")]
    [InlineData(null, "mailto:anonyme@jeu.example")]
    [InlineData("a.b@c.fr", "mailto:a.b@c.fr")]
    [InlineData("a@b@c.fr", "mailto:a@b@c.fr@jeu.example")]
    [InlineData("a.@c.fr", "mailto:a.@c.fr@jeu.example")]
    [InlineData("a@.fr", "mailto:a@.fr@jeu.example")]
    [InlineData("a@c.", "mailto:a@c.@jeu.example")]
    [InlineData("@c.fr", "mailto:@c.fr@jeu.example")]
    [InlineData("a@c", "mailto:a@c@jeu.example")]
    public void Only_a_valid_address_keeps_its_own_domain(string? name, string mailbox) =>
        Assert.Equal(mailbox, XAPITools.NameToMail(name, "mailto:", "@jeu.example"));

    [Fact]
    public void Durations_are_written_from_their_largest_part()
    {
        Assert.Equal("P", XAPITools.TimeSpanToISO8601(TimeSpan.Zero));
        Assert.Equal("PT0H1M2.05S", XAPITools.TimeSpanToISO8601(new TimeSpan(0, 0, 1, 2, 5)));
        // Once there is a time part, its hours, minutes and seconds are all written, even at zero.
        Assert.Equal("P2DT3H0M0.250S", XAPITools.TimeSpanToISO8601(new TimeSpan(2, 3, 0, 0, 250)));
        Assert.Equal("P1D", XAPITools.DateTimeToISO8601(new DateTime(1970, 1, 10)));
    }

    [Fact]
    public void The_digests_are_those_that_OpenSSL_computes()
    {
        using var host = new HeadlessHost();
        host.Runtime.Settings.Set("xapiDigestKey", "key");

        Assert.Equal("D3asXiB7PVJSJkaJCAacjw==", XAPITools.Encrypt("[\"été\"]"));
        Assert.Equal("avqQRqlXnK0UOjhMG1ZLmiUNJ9b2pj+fIL86dZTJ4sY=", XAPITools.HashSHA256("text", "key"));
    }

    [Fact]
    public void The_description_file_is_created_empty_unless_there_is_a_table()
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Platform = platform => platform with { PackagedFiles = new PackagedFiles(platform.Folders.Saves + "/new") },
        });

        // Read before the table exists: the second read, below, finds the CSV and returns its path
        // instead.
        var json = XAPIConfig.SaveFilePath;
        File.WriteAllText(Path.ChangeExtension(json, "csv"), "");

        Assert.Equal(
            """{"MetaData":{"Author":"","Version":"","Description":""},"Activities":{},"Verbs":{},"Extensions":{}}""",
            File.ReadAllText(json));
        Assert.Equal("Assets/Statements.csv", XAPIConfig.AssetsRelativePath(XAPIConfig.SaveFilePath));
        Assert.Throws<ArgumentException>(() => XAPIConfig.AssetsRelativePath("elsewhere"));
    }
}
