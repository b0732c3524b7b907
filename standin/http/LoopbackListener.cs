using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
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
/// makes it quick to start and fit to live inside the game. Its socket listens from the first start to the close: while
/// stopped it turns every connection away instead of giving up the port, since another socket could take a port in the
/// moment between closing and binding it again.
/// </summary>
internal sealed class LoopbackListener : IHttpApplication<HttpContext>
{
    private readonly Func<ReceivedRequest, CancellationToken, Task<Reply>> _answer;
    private readonly int _port;
    private readonly Socket _socket;
    private readonly Lock _gate = new();
    private readonly Dictionary<ConnectionContext, Task> _connections = [];
    private KestrelServer? _kestrel;
    private bool _isStopped;

    public LoopbackListener(int port, Socket? bound, Func<ReceivedRequest, CancellationToken, Task<Reply>> answer)
    {
        _answer = answer;
        _socket = bound ?? Bind(port);
        _port = _socket.LocalEndPoint is IPEndPoint local ? local.Port : port;
    }

    public string Origin => $"http://{IPAddress.Loopback}:{_port}";

    public async Task StartAsync()
    {
        lock (_gate)
            _isStopped = false;
        if (_kestrel is not null)
            return;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, _port, endpoint =>
        {
            endpoint.Protocols = HttpProtocols.Http1;
            endpoint.Use(next => connection => AdmitAsync(connection, next));
        });
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => _socket };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await _kestrel.StartAsync(this, CancellationToken.None);
    }

    /// <summary>Cuts the open connections, and hangs up on those that come until the next start.</summary>
    public async Task StopAsync()
    {
        KeyValuePair<ConnectionContext, Task>[] open;
        lock (_gate)
        {
            _isStopped = true;
            open = [.. _connections];
        }
        foreach (var (connection, _) in open)
            connection.Abort(new ConnectionAbortedException("The server has stopped."));
        await Task.WhenAll(open.Select(connection => connection.Value));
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
        response.Headers.CacheControl = "no-store";
        foreach (var (name, value) in reply.Headers)
            response.Headers.Append(name, value);
        // A reply that has no body says no length either: the server would then drop the connection after it, and a client
        // that sent its next request on that connection would see the reply end before it began.
        if (reply.Status == HttpStatusCode.NoContent)
            return;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        await response.Body.WriteAsync(reply.Body, context.RequestAborted);
    }

    private async Task AdmitAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        var served = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        bool isTurnedAway;
        lock (_gate)
        {
            isTurnedAway = _isStopped;
            if (!isTurnedAway)
                _connections.Add(connection, served.Task);
        }
        if (isTurnedAway)
        {
            await HangUpAsync(connection);
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            lock (_gate)
                _connections.Remove(connection);
            served.SetResult();
        }
    }

    /// <summary>
    /// Once the client has spoken, so that it knows itself connected: a client hung up on sooner can fail in its own
    /// connecting, in a way that it may not report as a failed request.
    /// </summary>
    private static async Task HangUpAsync(ConnectionContext connection)
    {
        try
        {
            await connection.Transport.Input.ReadAsync(connection.ConnectionClosed);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // The client left first, or the listener is closing.
        }
        connection.Abort(new ConnectionAbortedException("The server has stopped."));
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
