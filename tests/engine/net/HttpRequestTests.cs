using System.Net;
using System.Net.Sockets;
using Orvane.Engine.Net;
using Orvane.Tavrenic.Tools.Harness;

namespace Orvane.Tests.Engine;

public sealed class HttpRequestTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new TestGameOptions { Install = _ => { } });

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFormGoesOutEncodedAndARefusalKeepsItsStatusLineHeadersAndBody()
    {
        using var request = HttpRequest.PostForm(
            _game.Server.Origin + "/v2/api/jt/game/tavrenic/oauth/token",
            ("grant_type", "authorization_code"), ("redirect_uri", "tavrenic://connect"), ("client_id", "tavrenic"),
            ("code", "é&"));
        request.SetHeader("Authorization", $"Bearer {_game.Runtime.Platform.DeviceId}");

        Assert.Equal(RequestResult.ProtocolError, Host.Run(request.SendAsync()));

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
        Assert.Equal(result == RequestResult.Success, request.Texture != null);
    }

    [Fact]
    public void BadAddressesAndMissingServersAreConnectionErrorsWithoutDigits()
    {
        AssertNoConnection(HttpRequest.Get("file:///etc/passwd"));
        AssertNoConnection(HttpRequest.Get(_game.Server.Origin).SetHeader("Authorization", "a\r\nInjected: b"));
        Host.Reachability = Reachability.None;
        AssertNoConnection(HttpRequest.Get(_game.Server.Origin));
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
                    socket.LingerState = new LingerOption(true, 0);
                }
            }
            catch (SocketException)
            {
                // The listener has stopped.
            }
        });
        hangingUp.Start();

        // Hanging up can beat the client to any step of its connecting, so one try proves little.
        for (var i = 0; i < 200; i++)
            AssertNoConnection(HttpRequest.Get($"http://{listener.LocalEndpoint}/"));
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
        request.Timeout = timeout;

        AssertNoConnection(request);
        Assert.Equal(seconds, _game.Runtime.Clock.UnscaledTime, tolerance: 0.1);
    }

    [Fact]
    public void ADownloadThatKeepsFlowingIsNeverCut()
    {
        using var server = new TricklingServer(Host);
        using var request = HttpRequest.Get(server.Url);

        Assert.Equal(RequestResult.Success, server.Answer(request.SendAsync));
        Assert.Equal(TricklingServer.LENGTH, request.Bytes.Length);
    }

    private void AssertNoConnection(HttpRequest request)
    {
        var failure = Assert.Throws<HttpRequestFailedException>(() => Host.Run(request.SendOrThrowAsync()));
        Assert.Equal(RequestResult.ConnectionError, failure.Result);
        Assert.DoesNotMatch(@"\d", failure.Message);
    }
}
