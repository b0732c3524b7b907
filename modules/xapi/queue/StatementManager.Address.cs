namespace Orvane.XAPI;

// The queue's own store, which is always the last of the sender's addresses.
public abstract partial class StatementManager
{
    private bool _useAccessToken;

    /// <summary>True when the statements may be linked to the player. A batch carries its negation as "anonym".</summary>
    public bool IsWeakAnonym
    {
        get;
        set
        {
            field = value;
            SetAuthKey(_useAccessToken);
        }
    }

    /// <summary>The portal's store wants a bearer header with no token in it, so the game leaves this empty.</summary>
    public string AccessTokenToUse
    {
        get;
        set
        {
            field = value;
            SetAuthKey(_useAccessToken);
        }
    } = "";

    private string AuthToUse => "Bearer " + (UseAccessToken() ? "anon" : AccessTokenToUse);

    /// <summary>The full address of the store's statements.</summary>
    protected abstract string SendStatementsURL();

    /// <summary>Any address that starts with this is taken for the store's own, and replaced.</summary>
    protected abstract string GetBaseXAPIUrl();

    protected bool UseAccessToken() => _useAccessToken && IsWeakAnonym;

    protected void SetAuthKey(bool isAccessToken)
    {
        _useAccessToken = isAccessToken;
        SetAdressToSend();
    }

    protected void SetAdressToSend()
    {
        if (StatementSender.Instance is not { LRSAdresses: var addresses })
            return;
        addresses.RemoveAll(address => address.url?.StartsWith(GetBaseXAPIUrl(), StringComparison.Ordinal) == true);
        addresses.Add(new LRSAdresseData(SendStatementsURL(), AuthToUse));
    }
}
