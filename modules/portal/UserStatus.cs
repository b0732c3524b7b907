/*
 * Combines online or offline with guest or user; None, the default, is neither.
 */
namespace Orvane.Portal;

public enum UserStatus : byte
{
    None,
    OnlineAnonymous,
    OnlineConnected,
    OfflineAnonymous,
    OfflineConnected,
}
