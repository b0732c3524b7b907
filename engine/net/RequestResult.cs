namespace Orvane.Engine.Net;

public enum RequestResult
{
    /// <summary>Not sent yet, or still running. The four others are the ways to end.</summary>
    Pending,
    Success,

    /// <summary>No whole reply came: a bad address, no network, no server, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError,

    /// <summary>The reply is not what was asked for, such as a picture that does not decode.</summary>
    DataProcessingError,
}
