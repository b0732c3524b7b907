/*
 * Works out the status to store from the network at the moment of the call. Once the game is
 * quitting there is no manager, and that counts as offline.
 */
namespace Orvane.Portal;

public static class UserStatusUtility
{
    public static UserStatus Connected => IsOnline ? UserStatus.OnlineConnected : UserStatus.OfflineConnected;

    public static UserStatus Anonymous => IsOnline ? UserStatus.OnlineAnonymous : UserStatus.OfflineAnonymous;

    private static bool IsOnline => PortalManager.Instance is { IsOnline: true };

    public static bool IsConnected(UserStatus status) => status is UserStatus.OnlineConnected or UserStatus.OfflineConnected;
}
