namespace Orvane.XAPI;

// The queue's own store, which is always the last of the sender's addresses.
public abstract partial class StatementManager
{
    private bool _useAccessToken;

    /// <summary>True when the current player's statements may be linked to their account.</summary>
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

    /// <summary>Where that actor's statements go in that store: the queue's own has an address for each player.</summary>
    internal LRSAdresseData AddressFor(string actor, LRSAdresseData store) =>
        IsOwnStore(store) ? store with { url = SendStatementsURL(actor) } : store;

    /// <summary>The full address of the current player's statements.</summary>
    protected abstract string SendStatementsURL();

    protected abstract string SendStatementsURL(string actor);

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
        addresses.RemoveAll(IsOwnStore);
        addresses.Add(new LRSAdresseData(SendStatementsURL(), AuthToUse));
    }

    private bool IsOwnStore(LRSAdresseData store) => store.url?.StartsWith(GetBaseXAPIUrl(), StringComparison.Ordinal) == true;
}
