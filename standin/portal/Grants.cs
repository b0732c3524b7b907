using System.Security.Cryptography;
using System.Text;

namespace Orvane.Tavrenic.StandIn.Portal;

internal enum GrantKind
{
    Session,
    Code,
    Access,
    Refresh,
}

internal sealed record Grant(string Value, DemoAccount Account, DateTimeOffset ExpiresAt);

/// <summary>The secrets that the portal has handed out, and the clock that ends them. Only their digests are kept.</summary>
internal sealed class Grants(StateFolder state, TimeProvider time)
{
    private const string FILE = "grants.json";
    private const int SECRET_DIGITS = 48;

    private readonly Ledger _ledger = state.Load<Ledger>(FILE);

    /// <summary>In whole milliseconds, as clients are told it.</summary>
    public DateTimeOffset Now =>
        DateTimeOffset.FromUnixTimeMilliseconds((time.GetUtcNow() + _ledger.Skipped).ToUnixTimeMilliseconds());

    public Grant Issue(GrantKind kind, DemoAccount account)
    {
        var secret = RandomNumberGenerator.GetHexString(SECRET_DIGITS, lowercase: true);
        var grant = new Grant(Prefix(kind) + secret, account, Now + Lifetime(kind));
        _ledger.Entries.Add(new Entry(Digest(grant.Value), kind, account.Id, grant.ExpiresAt));
        Remove(entry => entry.ExpiresAt < Now);
        return grant;
    }

    /// <summary>Null when the value is unknown, of another kind, revoked or expired.</summary>
    public Grant? Find(GrantKind kind, string? value)
    {
        if (value is null)
            return null;
        var digest = Digest(value);
        return _ledger.Entries.Find(entry => entry.Digest == digest && entry.Kind == kind && entry.ExpiresAt >= Now) is { } found
            && DemoAccount.All.FirstOrDefault(account => account.Id == found.AccountId) is { } owner
            ? new Grant(value, owner, found.ExpiresAt)
            : null;
    }

    /// <summary>A game token is a live access token, or a device's id, which the portal has to take on trust.</summary>
    public bool IsGameToken(string? bearer) =>
        !string.IsNullOrEmpty(bearer) && (!LooksIssued(bearer) || Find(GrantKind.Access, bearer) is not null);

    public void Revoke(Grant grant) => Remove(entry => entry.Digest == Digest(grant.Value));

    public void RevokeAll(DemoAccount account) => Remove(entry => entry.AccountId == account.Id);

    public void SkipLifetimeOf(GrantKind kind)
    {
        // The margin outlasts what a client takes off the portal's time for the round trip.
        _ledger.Skipped += Lifetime(kind) + TimeSpan.FromMinutes(1);
        state.Save(FILE, _ledger);
    }

    private void Remove(Predicate<Entry> match)
    {
        _ledger.Entries.RemoveAll(match);
        state.Save(FILE, _ledger);
    }

    private static TimeSpan Lifetime(GrantKind kind) => kind switch
    {
        GrantKind.Code => TimeSpan.FromMinutes(5),
        GrantKind.Access => TimeSpan.FromHours(1),
        GrantKind.Session => TimeSpan.FromDays(1),
        _ => TimeSpan.FromDays(90),
    };

    private static string Prefix(GrantKind kind) => kind.ToString().ToLowerInvariant() + "_";

    private static bool LooksIssued(string value) =>
        Enum.GetValues<GrantKind>().Any(kind => value.StartsWith(Prefix(kind), StringComparison.Ordinal));

    private static string Digest(string value) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(value)));

    private sealed record Entry(string Digest, GrantKind Kind, string AccountId, DateTimeOffset ExpiresAt);

    private sealed class Ledger
    {
        public TimeSpan Skipped { get; set; }
        public List<Entry> Entries { get; init; } = [];
    }
}
