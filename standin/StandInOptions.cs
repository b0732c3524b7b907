using System.Net.Sockets;

namespace Orvane.Tavrenic.StandIn;

public sealed record StandInOptions
{
    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>Takes the place of the port: a loopback socket that already listens, so that early clients wait their turn.</summary>
    public Socket? Socket { get; init; }

    /// <summary>Holds <c>disciplines</c>, <c>contests</c> and <c>pictures</c>. The default is the sample content.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where tokens, scores and statements outlive the server; without it they stay in memory.</summary>
    public string? StateFolder { get; init; }

    /// <summary>How many of the latest requests are kept in memory, for tests to read.</summary>
    public int RememberedRequests { get; init; } = 5000;

    /// <summary>Gains one JSON line per request, secrets masked.</summary>
    public string? LogFile { get; init; }

    /// <summary>Dates the contests, the tokens and the portal's time.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
