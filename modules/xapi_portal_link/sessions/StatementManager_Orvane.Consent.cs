using Orvane.XAPI;

namespace Orvane.XAPIPortalLink;

// An actor's name is their user id, which also names the file of their answer.
public sealed partial class StatementManager_Orvane
{
    /// <summary>The files are read again after each connection and each answer.</summary>
    private readonly Dictionary<string, Consent> _consents = [];

    protected internal override Consent ConsentOf(string actor) =>
        _consents.TryGetValue(actor, out var known) ? known : _consents[actor] = ReadConsent(actor);

    private bool IsGuest(string actor) => actor == portal.DeviceGuestId;

    /// <summary>A guest can only acknowledge the notice, which is stored as false.</summary>
    private Consent ReadConsent(string actor) =>
        !eula.TryGetUserEULA(actor, out var answer) ? Consent.Unanswered
        : IsGuest(actor) ? Consent.Anonymous
        : answer ? Consent.Named
        : Consent.Refused;

    private void RefreshConsents()
    {
        _consents.Clear();
        IsWeakAnonym = ConsentOf(portal.GetUserId()) == Consent.Named;
    }

    private void OnAnswered(bool answer)
    {
        RefreshConsents();
        DropRefusedStatements();
    }

    /// <summary>What was held for somebody who left without answering would only take the room of the new player's.</summary>
    private void FollowNewUser()
    {
        RefreshConsents();
        DropActors(actor => actor != portal.GetUserId() && !HasAgreed(actor));
    }
}
