using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine.Net;
using Orvane.Tavrenic.StandIn;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Engine;

public sealed class HttpRequestTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new TestGameOptions { Install = _ => { } });
    private readonly List<StandInServer> _otherServers = [];

    private HeadlessHost Host => _game.Host;

    public void Dispose()
    {
        _game.Dispose();
        // Dispose cannot await, so it blocks until each server has closed.
        _otherServers.ForEach(server => server.DisposeAsync().AsTask().GetAwaiter().GetResult());
    }

    [Fact]
    public void AFormGoesOutEncodedAndARefusalKeepsItsStatusLineHeadersAndBody()
    {
        using var request = HttpRequest.PostForm(
            _game.Server.Origin + "/v2/api/jt/game/tavrenic/oauth/token",
            ("grant_type", "authorization_code"), ("redirect_uri", "tavrenic://connect"), ("client_id", "tavrenic"),
            ("code", "é&"));
        request.SetHeader("Authorization", $"Bearer {_game.Runtime.Platform.DeviceId}");

        Assert.Equal(RequestResult.ProtocolError, Host.Run(request.SendAsync()));

        // The ampersand in the code must become %26, or it would start another field; é goes out
        // as its two UTF-8 bytes, %C3%A9.
        Assert.EndsWith("redirect_uri=tavrenic%3A%2F%2Fconnect&client_id=tavrenic&code=%C3%A9%26", _game.Server.Requests[0].Body);
        Assert.Equal("HTTP/1.1 400 Bad Request", request.Error);
        Assert.NotNull(request.ResponseHeader("Orvane-Error"));
        Assert.Contains("translation", request.Text);
    }

    [Theory]
    [InlineData("/avatars/camille.png", RequestResult.Success)]
    [InlineData("/utc", RequestResult.DataProcessingError)]
    [InlineData("/pictures/none.png", RequestResult.ProtocolError)]
    public void OnlyAPictureGivesATexture(string path, RequestResult result)
    {
        using var request = HttpRequest.GetTexture(_game.Server.Origin + path);

        Assert.Equal(result, Host.Run(request.SendAsync()));
        // The /utc reply arrives without error but is no picture, so success of the exchange alone
        // must not give a texture.
        Assert.Equal(result == RequestResult.Success, request.Texture != null);
    }

    [Fact]
    public void BadAddressesAndMissingServersAreConnectionErrorsWithoutDigits()
    {
        AssertNoConnection(HttpRequest.Get("file:///etc/passwd"));
        // The line break would add a header of its own. SetHeader runs outside the assertion's
        // delegate, so the refusal has to come from sending, not from setting.
        AssertNoConnection(HttpRequest.Get(_game.Server.Origin).SetHeader("Authorization", "a\r\nInjected: b"));
        Host.Reachability = Reachability.None;
        AssertNoConnection(HttpRequest.Get(_game.Server.Origin));
        // Covers the three attempts above: none may reach the server, even the last, whose address
        // is valid.
        Assert.Empty(_game.Server.Requests);

        Host.Reachability = Reachability.LocalNetwork;
        _game.StopServer();
        AssertNoConnection(HttpRequest.Get(_game.Server.Origin));
    }

    [Fact]
    public void AServerThatHangsUpAtOnceIsAConnectionErrorHoweverSoon()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var hangingUp = new Thread(() =>
        {
            try
            {
                while (true)
                {
                    using var socket = listener.AcceptSocket();
                    // Lingering for zero seconds makes closing the socket reset the connection
                    // instead of ending it in order.
                    socket.LingerState = new LingerOption(true, 0);
                }
            }
            catch (Exception exception) when (exception is SocketException or InvalidOperationException or ObjectDisposedException)
            {
                // The listener has stopped: during an accept, or between two, which it tells otherwise.
            }
        });
        hangingUp.Start();

        // Hanging up can beat the client to any step of its connecting, so one try proves little.
        for (var i = 0; i < 200; i++)
            AssertNoConnection(HttpRequest.Get($"http://{listener.LocalEndpoint}/"));
        // Stopping makes the pending accept throw, which ends the thread; joining first would wait
        // forever.
        listener.Stop();
        hangingUp.Join();
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, HttpRequest.LONGEST_SILENCE_SECONDS)]
    public void ASilentServerIsGivenUpOn(int timeout, double seconds)
    {
        using var stall = _game.Server.Stall("/");
        var request = HttpRequest.Get(_game.Server.Origin);
        // Zero does not mean endless: the longest silence allowed then applies, as the second case
        // expects.
        request.Timeout = timeout;

        AssertNoConnection(request);
        Assert.Equal(seconds, _game.Runtime.Clock.UnscaledTime, tolerance: 0.1);
    }

    [Fact]
    public void ADownloadThatKeepsFlowingIsNeverCut()
    {
        using var server = new TricklingServer(Host);
        using var request = HttpRequest.Get(server.Url);
        // The server sends 3 chunks of 16 MiB, and a request left at its default bound already
        // refuses an unfolded reply of 16 MiB. Each chunk comes after 0.9 of the silence allowed,
        // so the whole takes 2.7 times that limit without reaching it once.
        request.LargestReply = TricklingServer.LENGTH;

        Assert.Equal(RequestResult.Success, server.Answer(request.SendAsync));
        Assert.Equal(TricklingServer.LENGTH, request.Bytes.Length);
    }

    [Theory]
    [InlineData("plain", "/utc", true)]
    [InlineData("plain", "ELSEWHERE/utc", false)]
    [InlineData("bearer", "/utc", false)]
    [InlineData("form", "/utc", false)]
    [InlineData("plain", "file:///etc/passwd", false)]
    [InlineData("plain", "http://[", false)]
    public void OnlyAPlainRequestFollowsARedirectAndOnlyOnItsOwnServer(string kind, string location, bool isFollowed)
    {
        var elsewhere = StartAnotherServer();
        var moved = _game.Server.Origin + "/moved";
        // The other server's origin is known only at run time, so the test data holds a
        // placeholder for it. A 307 keeps the method and body, so a form that followed it would
        // send its code again.
        using var redirect = _game.Server.Redirect(
            "/moved", location.Replace("ELSEWHERE", elsewhere.Origin, StringComparison.Ordinal), HttpStatusCode.TemporaryRedirect);
        using var request = kind switch
        {
            "bearer" => HttpRequest.Get(moved).SetHeader("Authorization", "Bearer secret"),
            "form" => HttpRequest.PostForm(moved, ("code", "secret")),
            _ => HttpRequest.Get(moved),
        };

        // A redirect that is not followed counts as a connection error, and the second path is
        // then never requested, even on the same server.
        Assert.Equal(isFollowed ? RequestResult.Success : RequestResult.ConnectionError, Host.Run(request.SendAsync()));
        Assert.Equal(isFollowed ? ["/moved", "/utc"] : ["/moved"], _game.Server.Requests.Select(received => received.Path));
        Assert.Empty(elsewhere.Requests);
        Assert.DoesNotMatch(@"\d", request.Error ?? "");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyPastItsBoundIsRefusedWithoutBeingReadWhetherOrNotItAnnouncesItsLength(bool isAnnounced)
    {
        // With a length announced, the refusal can come from the headers; without one, only from
        // counting what arrives. When the client hangs up, Send throws before adding to Sent, and
        // SocketServer swallows the exception, so the count stays at what was accepted.
        using var server = new SocketServer((server, socket, _) =>
        {
            server.Send(socket, SocketServer.Head(isAnnounced ? 1L << 30 : null));
            server.SendZeros(socket, 1L << 30);
        });
        using var request = HttpRequest.Get(server.Url);

        Assert.Equal(RequestResult.DataProcessingError, Host.Run(request.SendAsync()));
        Assert.Equal("The reply is too large", request.Error);

        // What the system's buffers took before the game hung up, far below the gigabyte.
        Assert.InRange(server.Sent, 0, 64 << 20);
    }

    [Theory]
    [InlineData(100_000, RequestResult.Success)]
    [InlineData(16 << 20, RequestResult.DataProcessingError)]
    public void ACompressedReplyIsBoundedAsItUnfolds(int length, RequestResult result)
    {
        using var compressed = new MemoryStream();
        // Closed before the body is taken, because gzip writes its last block and trailer only
        // then.
        using (var gzip = new GZipStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var line = Encoding.ASCII.GetBytes("{\"Id\":\"q\",\"Text\":{\"FR\":\"Quel est le pH ?\"}},\n");
            // The last line is cut so that the unfolded size is exact: at 45 bytes a line, 100,000
            // bytes are 2,222 lines and 10 bytes more.
            for (var written = 0; written < length; written += line.Length)
                gzip.Write(line, 0, Math.Min(line.Length, length - written));
        }
        // Repeated lines compress to a small fraction of their size, and Content-Length announces
        // only that, so the bound must be applied to the unfolded bytes.
        var body = compressed.ToArray();
        using var server = new SocketServer((server, socket, _) =>
        {
            server.Send(socket, Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Encoding: gzip\r\nContent-Length: {body.Length}\r\n\r\n"));
            server.Send(socket, body);
        });
        using var request = HttpRequest.Get(server.Url);

        Assert.Equal(result, Host.Run(request.SendAsync()));
        Assert.Equal(result == RequestResult.Success ? length : 0, request.Bytes.Length);
    }

    [Fact]
    public void AReplyThatTricklesEndsWithinTheLimitOfAWholeExchange()
    {
        // Each release lets the server send one byte. If none comes for 30 real seconds, its loop
        // ends and the connection closes.
        using var next = new SemaphoreSlim(0);
        using var server = new SocketServer((server, socket, _) =>
        {
            server.Send(socket, SocketServer.Head(null));
            while (next.Wait(TimeSpan.FromSeconds(30)))
                server.Send(socket, [0]);
        });
        using var request = HttpRequest.Get(server.Url);
        var stalled = Host.IsStalled;
        // Set before sending, as the test moves the clock itself with Advance; the former value is
        // put back before Run takes over.
        Host.IsStalled = _ => true;
        var sending = request.SendAsync();

        // A byte every tenth of the silence allowed, each heard before the clock moves on.
        const double STEP = HttpRequest.LONGEST_SILENCE_SECONDS / 10.0;
        for (var step = 0; step < HttpRequest.LONGEST_EXCHANGE_SECONDS / STEP + 10 && !sending.IsCompleted; step++)
        {
            // Read before the release, or a byte heard at once would already be counted and the
            // wait below would miss it.
            var heard = request.TimesHeard;
            next.Release();
            Assert.True(SpinWait.SpinUntil(() => request.TimesHeard > heard, TimeSpan.FromSeconds(30)));
            Host.Advance(STEP);
        }
        Host.IsStalled = stalled;

        Assert.True(sending.IsCompleted, "The trickle never ended.");
        Assert.Equal(RequestResult.ConnectionError, Host.Run(sending));
        // The clock moves a whole STEP at a time, so it can pass the limit by up to that much
        // before the request ends.
        Assert.Equal(HttpRequest.LONGEST_EXCHANGE_SECONDS, _game.Runtime.Clock.UnscaledTime, tolerance: STEP + 1);
    }

    private StandInServer StartAnotherServer()
    {
        var server = StandInServer.StartAsync().GetAwaiter().GetResult();
        // Kept so that Dispose closes it even when the test fails.
        _otherServers.Add(server);
        return server;
    }

    private void AssertNoConnection(HttpRequest request)
    {
        var failure = Assert.Throws<HttpRequestFailedException>(() => Host.Run(request.SendOrThrowAsync()));
        Assert.Equal(RequestResult.ConnectionError, failure.Result);
        // Rules out a port or numeric address in the message.
        Assert.DoesNotMatch(@"\d", failure.Message);
    }
}
