using Orvane.XAPI;

namespace Orvane.XAPIPortalLink;

// Every statement meets the answer of its own actor: the gate changes hands between one user's last and the next one's first.
public sealed partial class StatementManager_Orvane
{
    private string? _gateUserId;

    private void FollowConsentOfCurrentUser()
    {
        if (_gateUserId != portal.GetUserId())
        {
            DropHeldStatements();
            _heldLosses = null;
            _gateUserId = portal.GetUserId();
        }
        if (eula.TryGetUserEULA(out var answer))
            OnAnswered(answer);
        else
            ApplyConsent(Consent.Unanswered);
    }

    private void OnAnswered(bool answer)
    {
        // A returning user's answer is announced before their connection, while the last user's session is still open.
        if (_gateUserId != portal.GetUserId())
            return;

        // A guest can only acknowledge the notice, which is stored as false.
        var consent = !IsSignedIn ? Consent.Anonymous : answer ? Consent.Named : Consent.Refused;
        if (consent == Consent.Refused)
            ForgetLosses();
        else
            ReleaseHeldLosses();
        ApplyConsent(consent);
    }
}
