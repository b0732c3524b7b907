using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Orvane.Tavrenic.Desktop.Services;

/// <summary>
/// Whether any network is up. Asking the system is slow and the game may ask every frame, so an answer is kept a while.
/// </summary>
internal sealed class NetworkWatch
{
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(2);

    private long? _askedAt;
    private bool _isUp;

    public Reachability Read()
    {
        if (_askedAt is not { } askedAt || Stopwatch.GetElapsedTime(askedAt) > Freshness)
        {
            _isUp = Ask();
            _askedAt = Stopwatch.GetTimestamp();
        }
        return _isUp ? Reachability.LocalNetwork : Reachability.None;
    }

    private static bool Ask()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that will not say may well be connected: let the requests find out.
            return true;
        }
    }
}
