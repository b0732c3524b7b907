using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Orvane.Tavrenic.StandIn.Http;

/// <summary>
/// Kestrel without a host around it: no configuration, service container, console output or signal handler, which is what
/// makes it quick to start and fit to live inside the game. While stopped it keeps its port bound, so nobody can take it.
/// </summary>
internal sealed class LoopbackListener : IHttpApplication<HttpContext>
{
    private readonly Func<ReceivedRequest, CancellationToken, Task<Reply>> _answer;
    private readonly int _port;
    private Socket _socket;
    private KestrelServer? _kestrel;

    public LoopbackListener(int port, Socket? bound, Func<ReceivedRequest, CancellationToken, Task<Reply>> answer)
    {
        _answer = answer;
        _socket = bound ?? Bind(port);
        _port = _socket.LocalEndPoint is IPEndPoint local ? local.Port : port;
    }

    public string Origin => $"http://{IPAddress.Loopback}:{_port}";

    public async Task StartAsync()
    {
        if (_kestrel is not null)
            return;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, _port, endpoint => endpoint.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => _socket };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await _kestrel.StartAsync(this, CancellationToken.None);
    }

    public async Task StopAsync()
    {
        await CloseAsync();
        _socket = Bind(_port);
    }

    public async Task CloseAsync()
    {
        if (_kestrel is not null)
            await _kestrel.StopAsync(new CancellationToken(canceled: true));
        _kestrel?.Dispose();
        _kestrel = null;
        _socket.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var reply = await AnswerOrExplainAsync(await ReadAsync(context), context.RequestAborted);
        var response = context.Response;
        response.StatusCode = (int)reply.Status;
        context.Features.GetRequiredFeature<IHttpResponseFeature>().ReasonPhrase = reply.Reason;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        response.Headers.CacheControl = "no-store";
        foreach (var (name, value) in reply.Headers)
            response.Headers.Append(name, value);
        await response.Body.WriteAsync(reply.Body, context.RequestAborted);
    }

    // There is no console to log to, so the reply is where a fault gets explained.
    private async Task<Reply> AnswerOrExplainAsync(ReceivedRequest request, CancellationToken aborted)
    {
        try
        {
            return await _answer(request, aborted);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            return Reply.Text(error.Message, HttpStatusCode.InternalServerError);
        }
    }

    private static async Task<ReceivedRequest> ReadAsync(HttpContext context)
    {
        using var body = new StreamReader(context.Request.Body);
        return new ReceivedRequest(
            context.Request.Method,
            context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            await body.ReadToEndAsync(context.RequestAborted));
    }

    private static Socket Bind(int port) =>
        SocketTransportOptions.CreateDefaultBoundListenSocket(new IPEndPoint(IPAddress.Loopback, port));
}
