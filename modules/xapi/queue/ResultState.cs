namespace Orvane.XAPI;

/// <summary>How a batch fared with all the stores together.</summary>
public enum ResultState
{
    PartialSucceed,
    AllFailed,
    AllSucceed,
}
