namespace Orvane.XAPI;

/// <summary>How a batch stands with one store.</summary>
public enum RequestState
{
    InProgress,
    Failed,
    Succeed,
}
