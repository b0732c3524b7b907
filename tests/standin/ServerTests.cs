/*
 * Checks the server as a tool for other tests: the faults it can be told to play, stopping and
 * resuming, remote values, and what it writes to disk. Fail, SendGarbage and Stall return an
 * object whose disposal ends the fault. UntilHeld waits for stalled requests to reach the server,
 * and TryBind tells whether another socket could take its port. The tests on secrets compare the
 * log and the state folder with what was sent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.StandIn.Portal;

namespace Orvane.Tests.StandIn;

public sealed class ServerTests : StandInTest
{
    [Fact]
    public async Task AFaultTouchesItsPathOnlyAndEndsWhenDisposed()
    {
        using (Server.Fail("/utc", HttpStatusCode.BadGateway))
        {
            Assert.Equal(HttpStatusCode.BadGateway, (await Get("/utc")).Status);
            // The faulty path stands in the query here, and a fault looks at the path alone.
            Assert.Equal(HttpStatusCode.OK, (await Get("/remote-config?from=/utc")).Status);
            // The later fault wins over the earlier one on /utc, and "/" covers the paths below
            // it.
            using (Server.SendGarbage("/"))
            {
                var garbage = await Get("/utc");
                Assert.Equal(HttpStatusCode.OK, garbage.Status);
                // Json parses the text when it is read, so the read has to be inside the lambda.
                Assert.ThrowsAny<System.Text.Json.JsonException>(() => garbage.Json);
            }
        }

        Assert.Equal(Clock.Now.ToUnixTimeMilliseconds(), (long?)(await Get("/utc")).Json["utc"]);
    }

    [Fact]
    public async Task StalledRequestsAreCountedUntilAbandonedOrReleased()
    {
        using var giveUp = new CancellationTokenSource();
        var stall = Server.Stall("/utc");
        // Neither request is awaited yet, as neither can end while the stall lasts.
        var patient = Get("/utc");
        var impatient = Browser.GetAsync(Server.Origin + "/utc", giveUp.Token);
        await UntilHeld(2);

        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => impatient);
        // The server learns that the client has gone only some time after the client's own task
        // has ended, hence the wait.
        await UntilHeld(1);
        Assert.False(patient.IsCompleted);

        stall.Dispose();
        // No wait here: the count must be zero as soon as Dispose returns.
        Assert.Equal(0, Server.HeldRequests);
        Assert.Equal(HttpStatusCode.OK, (await patient).Status);
    }

    [Fact]
    public async Task StoppingCutsHeldRequestsAndResumingServesTheSamePort()
    {
        Server.SetRemoteValue("Colour", "gold");
        using var stall = Server.Stall("/utc");
        var held = Get("/utc");
        await UntilHeld(1);

        await Server.StopAsync();
        // The stall is still in force, so it is the stop that ends the request, with an error and
        // not with an answer.
        await Assert.ThrowsAsync<HttpRequestException>(() => held);
        await Assert.ThrowsAsync<HttpRequestException>(() => Get("/remote-config"));

        await Server.ResumeAsync();
        // The value was set before the stop, so resuming goes on with the same server and does not
        // start a new one.
        Assert.Equal("gold", (string?)(await Get("/remote-config")).Json["Colour"]);
    }

    [Fact]
    public async Task NoOtherSocketCanTakeThePortWhileTheServerStopsOrIsStopped()
    {
        var port = Server.BaseAddress.Port;
        using var done = new CancellationTokenSource();
        // Tries to take the port without pause during the 40 stops and resumptions below, to catch
        // a gap too short for the single check made in each round.
        var thief = Task.Run(() =>
        {
            var stolen = 0;
            while (!done.IsCancellationRequested)
                stolen += TryBind(port) ? 1 : 0;
            return stolen;
        });

        for (var i = 0; i < 40; i++)
        {
            await Server.StopAsync();
            Assert.False(TryBind(port));
            // The port is kept but not served: a client is turned away while no other socket can
            // bind.
            await Assert.ThrowsAsync<HttpRequestException>(() => Get("/utc"));
            await Server.ResumeAsync();
            Assert.Equal(HttpStatusCode.OK, (await Get("/utc")).Status);
        }
        await done.CancelAsync();
        Assert.Equal(0, await thief);
    }

    [Fact]
    public async Task RemoteValuesBelongToOneServer()
    {
        await using var other = await StandInServer.StartAsync();
        other.SetRemoteValue("Version Android", "7.0.0");
        Server.SetRemoteValue("Version Linux", "9.9.9");
        // Null removes the key from the reply instead of sending a null value.
        Server.SetRemoteValue("Base Download URL", null);

        var values = (await Get("/remote-config")).Json.AsObject();

        Assert.Equal("9.9.9", (string?)values["Version Linux"]);
        // Untouched by the value set on the other server: it is the default, the first three parts
        // of the assembly's version.
        Assert.Equal(typeof(ServerTests).Assembly.GetName().Version?.ToString(3), (string?)values["Version Android"]);
        Assert.False(values.ContainsKey("Base Download URL"));
        Assert.Empty(other.Requests);
    }

    [Fact]
    public async Task NoSecretReachesTheDisk()
    {
        var code = Server.IssueSignInCode(DemoAccount.Sacha);
        var tokens = await Exchange(code);
        await AskTokens($"refresh_token&refresh_token={tokens.Token("refreshToken")}", bearer: tokens.Token("accessToken"));
        await SendForm(HttpMethod.Post, "/nowhere?code=in-the-query&top=1", null, "password=typed&login=sacha");

        Assert.Equal(
            """{"method":"POST","target":"/nowhere?code=***&top=1","body":"password=***&login=sacha"}""",
            File.ReadLines(PathOf("log")).Last());
        // An empty name gives the test's folder itself, so this reads the log and the state files
        // together. The state must therefore hold tokens in some form other than their text.
        var disk = string.Concat(Directory.GetFiles(PathOf(""), "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.All([code, tokens.Token("accessToken"), tokens.Token("refreshToken")], s => Assert.DoesNotContain(s, disk));
        // Masking is for the disk only: the requests kept in memory still show the code. The first
        // one is the exchange, since issuing a code sends no request.
        Assert.Equal(code, Server.Requests[0].Form("code"));
    }

    /// <summary>
    /// In turn: names at any depth, a name written with a JSON escape and given twice, JSON cut
    /// short, which is masked whole, and a form sent as JSON. In the form, names are decoded to be
    /// recognised but logged as they came.
    /// </summary>
    [Theory]
    [InlineData(
        """{"login":"sacha","password":"typed","device":{"authCode":"typed"},"tries":[{"refresh_token":"typed"}]}""",
        """{"login":"sacha","password":"***","device":{"authCode":"***"},"tries":[{"refresh_token":"***"}]}""")]
    [InlineData("""{"p\u0061ssword":"typed","password":"typed","élève":1}""", """{"password":"***","password":"***","élève":1}""")]
    [InlineData("""{"password":"typed" """, "***")]
    [InlineData("%70assword=typed&login=sacha&co%64e=typed&Refresh-Token=typed", "%70assword=***&login=sacha&co%64e=***&Refresh-Token=***")]
    public async Task SecretsAreMaskedByNameWhateverTheBodysShape(string body, string logged)
    {
        using var content = new StringContent(body, null, "application/json");
        await Send(HttpMethod.Post, "/v2/api/jt/game/tavrenic/oauth/token?Access-Token=typed&top=1", null, content);

        var line = JsonNode.Parse(File.ReadLines(PathOf("log")).Last())!;
        Assert.Equal(logged, (string?)line["body"]);
        Assert.Equal("/v2/api/jt/game/tavrenic/oauth/token?Access-Token=***&top=1", (string?)line["target"]);
    }

    [Fact]
    public async Task DamagedStateIsForgotten()
    {
        // An exchange and an upload come first so that there are state files to damage.
        await Exchange(Server.IssueSignInCode(DemoAccount.Sacha));
        await Upload("a", "5");
        foreach (var file in Directory.GetFiles(PathOf("state")))
            File.WriteAllText(file, "[{\"Cont");

        await StartAnotherRun();

        Assert.Equal("[]", (await Scores("scope=global")).Text);
        Assert.Equal(HttpStatusCode.OK, (await Exchange(Server.IssueSignInCode(DemoAccount.Sacha))).Status);
    }

    private static bool TryBind(int port)
    {
        // Binds without listening, and frees the port again on return, so a success does not get
        // in the way of the next try.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private async Task UntilHeld(int count)
    {
        // Past 30 seconds the cancelled token makes Task.Run throw, so a count that is never
        // reached fails the test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (Server.HeldRequests != count)
            await Task.Run(Thread.Yield, patience.Token);
    }
}
