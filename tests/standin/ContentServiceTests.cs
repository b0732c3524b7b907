/*
 * Checks how the server turns the JSON files of a content folder into its catalog, question and
 * contest replies, and how it serves pictures. The constructor writes two disciplines and one
 * picture into the test's own folder before the base class starts the server, and Options points
 * the server at them. Tests then rewrite or add files while it runs, so they also show that
 * replies follow the disk without a restart.
 */
using System.Net;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tests.StandIn;

public sealed class ContentServiceTests : StandInTest
{
    /// <summary>
    /// The first unit's Id holds a semicolon, the separator of ueList, so it can be asked for only
    /// in escaped form. Its pictures cover a relative path, an empty one, a bare name under a
    /// lower-case key and a full address.
    /// </summary>
    private const string MATHS = """
        {"Id":"maths","Years":[
          {"Id":"1","Ues":[
            {"Id":"a;é","lastModification":42,"Chapters":[{"Questions":[
              {"Image":"pictures/une aire.png","ImageFeedback":"","Answers":[{"image":"b.png"},{"Image":"https://h/c.png"}]}]}]},
            {"Id":"a","Chapters":[]}]},
          {"Id":"2","Ues":[{"Id":"b","Chapters":[]}]}]}
        """;

    public ContentServiceTests()
    {
        Write("disciplines/1.json", MATHS);
        Write("disciplines/2.json", """{"Id":"chimie","Years":[{"Id":"1","Ues":[{"Id":"c","Chapters":[]}]}]}""");
        Write("pictures/une aire.png", "pixels");
    }

    protected override StandInOptions Options => base.Options with { ContentFolder = PathOf("content") };

    [Fact]
    public async Task TheCatalogHasHeadersOnlyAndFollowsTheFiles()
    {
        Assert.Equal(
            """{"maths":{"Id":"maths","Years":[{"Id":"1","Ues":[{"Id":"a;é","lastModification":42},{"Id":"a"}]},"""
            + """{"Id":"2","Ues":[{"Id":"b"}]}]},"chimie":{"Id":"chimie","Years":[{"Id":"1","Ues":[{"Id":"c"}]}]}}""",
            (await Get("/api/ue")).Text);

        Write("disciplines/1.json", MATHS.Replace("42", "43"));
        Assert.Contains("\"lastModification\":43", (await Get("/api/ue")).Text);

        // A lone brace is unreadable JSON: the catalog then fails as a whole, with a text that
        // starts with the file's name.
        Write("disciplines/2.json", "{");
        var broken = await Get("/api/ue");
        Assert.Equal(HttpStatusCode.InternalServerError, broken.Status);
        Assert.StartsWith("2.json", broken.Text);
    }

    /// <summary>
    /// An empty list gives an empty object, unknown Ids are skipped, and "c;a" comes back in the
    /// order of the files, not of the request.
    /// </summary>
    [Theory]
    [InlineData("", "{}")]
    [InlineData("unknown;b", """{"maths":{"Id":"maths","Years":[{"Id":"2","Ues":[{"Id":"b","Chapters":[]}]}]}}""")]
    [InlineData("c;a", """{"maths":{"Id":"maths","Years":[{"Id":"1","Ues":[{"Id":"a","Chapters":[]}]}]},"""
        + "\"chimie\":" + """{"Id":"chimie","Years":[{"Id":"1","Ues":[{"Id":"c","Chapters":[]}]}]}}""")]
    public async Task OnlyTheUnitsAskedForAreSent(string list, string expected) =>
        Assert.Equal(expected, (await Get("/api/questions?ueList=" + list)).Text);

    [Fact]
    public async Task RelativePicturesGetAnAddressThatServesThem()
    {
        var reply = await Get("/api/questions?ueList=a%3B%C3%A9");

        Assert.Contains(
            $$"""{"Image":"{{Server.Origin}}/pictures/une%20aire.png","ImageFeedback":"","Answers":["""
            + $$"""{"image":"{{Server.Origin}}/pictures/b.png"},{"Image":"https://h/c.png"}]}""",
            reply.Text);
        Assert.Equal("pixels", (await Get("/pictures/une%20aire.png")).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await Get("/pictures/b.png")).Status);
        // The escaped path would lead to a discipline file that does exist, so the 404 shows that
        // the pictures address does not reach outside its folder.
        Assert.Equal(HttpStatusCode.NotFound, (await Get("/pictures/..%2Fdisciplines%2F1.json")).Status);
    }

    [Fact]
    public async Task AContestWrittenInFullIsServedAsItStands()
    {
        const string CONTEST = """{"Id":"k","stringEndDateTime":"2020-01-01T10:00:00+02:00","Questions":[{"Id":"q"}]}""";
        Assert.Equal("{}", (await Get("/api/contests")).Text);

        Write("contests/k.json", CONTEST);

        Assert.Equal($$"""{"k":{{CONTEST}}}""", (await Get("/api/contests")).Text);
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(PathOf("content/" + name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }
}
