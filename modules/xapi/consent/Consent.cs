namespace Orvane.XAPI;

/// <summary>What the player's answer allows.</summary>
public enum Consent
{
    /// <summary>Nothing is sent. New statements are held, in memory only.</summary>
    Unanswered,

    /// <summary>Everything is sent, marked as anonymous.</summary>
    Anonymous,

    /// <summary>Everything is sent, and may be linked to the account.</summary>
    Named,

    /// <summary>Nothing is sent, and nothing is kept.</summary>
    Refused,
}
