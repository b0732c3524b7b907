/*
 * Gives each test a server of its own, with a temporary folder, a clock that moves only when told
 * to, and an HTTP client. xUnit runs the constructor, then InitializeAsync, which starts the
 * server with Options, then the test, then DisposeAsync. Send carries out the requests and returns
 * an Answer; the other helpers build the addresses and forms for it. StartAnotherRun replaces
 * server and client but keeps folder and clock, which is how tests see what outlives a server.
 */
using System.Net;
using System.Text.Json.Nodes;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tests.StandIn;

/// <summary>A server with its own folder and clock, spoken to in plain HTTP: none of the game's clients is involved.</summary>
public abstract class StandInTest : IAsyncLifetime
{
    /// <summary>
    /// Created by an initializer, so PathOf already works in the constructor of a derived class,
    /// before the server starts.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("standin");
    private StandInServer? _server;

    protected HttpClient Browser { get; private set; } = NewBrowser();
    protected SettableClock Clock { get; } = new();
    protected StandInServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>
    /// Read at each start. A derived class extends it using "with", to keep the folder, log and
    /// clock.
    /// </summary>
    protected virtual StandInOptions Options => new() { StateFolder = PathOf("state"), LogFile = PathOf("log"), Time = Clock };

    public async Task InitializeAsync() => _server = await StandInServer.StartAsync(Options);

    public async Task DisposeAsync()
    {
        Browser.Dispose();
        // The server goes before the folder, as it may still be using the files there.
        await Server.DisposeAsync();
        _folder.Delete(recursive: true);
    }

    /// <summary>With a new client too: a connection that the last run's server kept open would end at its first use.</summary>
    protected async Task StartAnotherRun()
    {
        await Server.DisposeAsync();
        Browser.Dispose();
        Browser = NewBrowser();
        await InitializeAsync();
    }

    /// <summary>
    /// No proxy, so that requests go straight to the local server. The handler keeps cookies by
    /// default, so a new client also starts without the old one's.
    /// </summary>
    private static HttpClient NewBrowser() => new(new SocketsHttpHandler { UseProxy = false });

    protected string PathOf(string name) => Path.Combine(_folder.FullName, name);

    protected Task<Answer> Get(string target, string? bearer = null) => Send(HttpMethod.Get, target, bearer, body: null);

    protected Task<Answer> SendForm(HttpMethod method, string target, string? bearer, string form) =>
        Send(method, target, bearer, new StringContent(form, null, "application/x-www-form-urlencoded"));

    /// <summary>
    /// The target must already be escaped. Error statuses come back as answers, while a lost or
    /// refused connection throws. Origin is read for each request, so it follows a restart.
    /// </summary>
    protected async Task<Answer> Send(HttpMethod method, string target, string? bearer, HttpContent? body)
    {
        using var request = new HttpRequestMessage(method, Server.Origin + target) { Content = body };
        // Null sends no header, while an empty text sends "Bearer" with nothing after it; tests
        // tell the two apart. Skipping validation lets such a value through.
        if (bearer is not null)
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
        var response = await Browser.SendAsync(request);
        return new Answer(response, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The grant ends the form, so it may bring more fields with it, such as
    /// "refresh_token&amp;refresh_token=...".
    /// </summary>
    protected Task<Answer> AskTokens(string grant, string? bearer = "device", string client = "tavrenic") => SendForm(
        HttpMethod.Post, "/v2/api/jt/game/tavrenic/oauth/token", bearer,
        $"redirect_uri=tavrenic%3A%2F%2Fconnect&client_id={client}&grant_type={grant}");

    protected Task<Answer> Exchange(string code) => AskTokens($"authorization_code&code={code}");

    protected Task<Answer> Upload(string player, string score, string? bearer = "stand-in-score-token", string contest = "c")
    {
        // The same fields are sent twice, in the query and in the body.
        var fields = $"category={contest}&score={score}&update=1";
        return SendForm(HttpMethod.Put, $"/v1/api/jt/game/quiz/user/{player}/gameData/scores?{fields}", bearer, fields);
    }

    protected Task<Answer> Scores(string query, string? bearer = "device", string contest = "c") =>
        Get($"/v2/api/jt/game/tavrenic/user/me/gameData/scores?category={contest}&{query}", bearer);

    protected sealed record Answer(HttpResponseMessage Response, string Text)
    {
        public HttpStatusCode Status => Response.StatusCode;
        public string StatusLine => $"{(int)Status} {Response.ReasonPhrase}";
        public JsonNode Json => JsonNode.Parse(Text) ?? throw new InvalidDataException(Text);

        /// <summary>
        /// A missing token gives an empty text, not an exception.
        /// </summary>
        public string Token(string name) => $"{Json[name]?["value"]}";
    }

    /// <summary>
    /// Only the time of day is replaced: timers made from this provider still run in real time.
    /// </summary>
    protected sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2031, 3, 10, 15, 30, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
