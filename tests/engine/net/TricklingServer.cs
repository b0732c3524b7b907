using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Engine.Net;

namespace Orvane.Tests.Engine;

/// <summary>Takes longer over its one reply than any time-out of the game, without ever staying silent for too long.</summary>
internal sealed class TricklingServer : IDisposable
{
    public const int LENGTH = CHUNKS * CHUNK_BYTES;
    private const int CHUNKS = 3;

    // More than the system buffers, so that once a write returns the client has heard some of it.
    private const int CHUNK_BYTES = 16 << 20;

    private readonly HeadlessHost _host;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public TricklingServer(HeadlessHost host)
    {
        _host = host;
        _listener.Start();
    }

    public string Url => $"http://{_listener.LocalEndpoint}/";

    public T Answer<T>(Func<Task<T>> download)
    {
        _host.IsStalled = _ => true;
        var downloading = download();
        using var socket = _listener.AcceptSocket();
        socket.SendBufferSize = 64 << 10;
        socket.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {LENGTH}\r\n\r\n"));

        var chunk = new byte[CHUNK_BYTES];
        for (var i = 0; i < CHUNKS; i++)
        {
            _host.Advance(HttpRequest.LONGEST_SILENCE_SECONDS * 0.9);
            Assert.False(downloading.IsCompleted, "The download was cut.");
            socket.Send(chunk);
        }
        _host.IsStalled = _ => false;
        return _host.Run(downloading);
    }

    public void Dispose() => _listener.Dispose();
}
