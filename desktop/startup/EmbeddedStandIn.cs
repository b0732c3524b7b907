using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Orvane.Tavrenic.StandIn;

namespace Orvane.Tavrenic.Desktop.Startup;

/// <summary>
/// The stand-in, inside the game's process. Its port listens from the outset while the server starts only after the first
/// frame: a request made in between waits in the system's queue instead of failing.
/// </summary>
internal sealed class EmbeddedStandIn : IDisposable
{
    private readonly string _folder;
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public EmbeddedStandIn(string folder)
    {
        _folder = folder;

        // Saved documents hold addresses (an avatar's, a picture's), which stay good as long as the port does.
        var portFile = Path.Combine(Directory.CreateDirectory(folder).FullName, "port");
        if (!TryBindAsBefore(portFile))
            _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _socket.Listen();
        Origin = $"http://{_socket.LocalEndPoint}";
        File.WriteAllText(portFile, (_socket.LocalEndPoint as IPEndPoint)?.Port.ToString(CultureInfo.InvariantCulture));
    }

    public string Origin { get; }

    /// <summary>
    /// The server then lives as long as the process: it writes its state as it goes, and has nothing to wind down.
    /// </summary>
    public void Start() => Serve().Forget();

    public void Dispose() => _socket.Dispose();

    private async Task Serve()
    {
        try
        {
            await Background.Run(() => StandInServer.StartAsync(new StandInOptions { Socket = _socket, StateFolder = _folder }));
            Log.Info($"The stand-in serves {Origin}");
        }
        catch
        {
            // Better refused at once than left in a queue that nobody reads.
            _socket.Dispose();
            throw;
        }
    }

    private const long LARGEST_PORT_FILE = 64;

    /// <summary>Anything but a short file counts as no port: another is taken, and written in its place.</summary>
    private static string PortText(string portFile)
    {
        try
        {
            return OrdinaryFile.ReadAllText(portFile, LARGEST_PORT_FILE);
        }
        catch (NotOrdinaryFileException)
        {
            return "";
        }
    }

    private bool TryBindAsBefore(string portFile)
    {
        if (!File.Exists(portFile) || !ushort.TryParse(PortText(portFile), CultureInfo.InvariantCulture, out var port))
            return false;
        try
        {
            _socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
