using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Tests.Engine;

/// <summary>
/// Answers each connection on a thread of its own, byte by byte as the test says, given the request's target, and counts
/// what it sent.
/// </summary>
internal sealed class SocketServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Thread _accepting;
    private long _sent;

    public SocketServer(Action<SocketServer, Socket, string> answer)
    {
        _listener.Start();
        _accepting = new Thread(() =>
        {
            try
            {
                while (true)
                {
                    var socket = _listener.AcceptSocket();
                    new Thread(() => Answer(answer, socket)) { IsBackground = true }.Start();
                }
            }
            catch (Exception stopped) when (stopped is SocketException or InvalidOperationException)
            {
                // The listener has stopped: while it waited, or, for a test that ended at once, before it first waited.
            }
        })
        { IsBackground = true };
        _accepting.Start();
    }

    public string Url => $"http://{_listener.LocalEndpoint}/";
    public long Sent => Interlocked.Read(ref _sent);

    /// <summary>The status line and headers of a reply of that length, or of an unannounced one when null.</summary>
    public static byte[] Head(long? length) => Encoding.ASCII.GetBytes(
        "HTTP/1.1 200 OK\r\nConnection: close\r\n" + (length is { } announced ? $"Content-Length: {announced}\r\n" : "") + "\r\n");

    /// <summary>Zeros, until that many are sent or the client hangs up.</summary>
    public void SendZeros(Socket socket, long count)
    {
        var chunk = new byte[64 << 10];
        for (var left = count; left > 0; left -= chunk.Length)
            Send(socket, chunk.AsSpan(0, (int)Math.Min(left, chunk.Length)));
    }

    public void Send(Socket socket, ReadOnlySpan<byte> bytes)
    {
        socket.Send(bytes);
        Interlocked.Add(ref _sent, bytes.Length);
    }

    public void Dispose()
    {
        _listener.Stop();
        _accepting.Join();
    }

    private void Answer(Action<SocketServer, Socket, string> answer, Socket socket)
    {
        using (socket)
        {
            try
            {
                var request = new byte[16 << 10];
                var length = socket.Receive(request);
                answer(this, socket, Encoding.ASCII.GetString(request, 0, length).Split(' ') is [_, var target, ..] ? target : "");
            }
            catch (SocketException)
            {
                // The client hung up.
            }
        }
    }
}
