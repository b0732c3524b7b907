/*
 * Gathers the user's values in slots, each pairing a name with the key the portal uses for it. The
 * slots only carry the Enabled flag: Set does not check it, so the code that fills them must. The
 * auto-connect choice lives in the preferences instead, apart from the slots.
 */
namespace Orvane.Portal;

/// <summary>What is known of the signed-in user. A slot takes nothing from the portal unless it is enabled.</summary>
public sealed partial class AccountModel(bool slotsEnabled = false)
{
    private const string AUTO_CONNECT_KEY = "AutoConnect";

    /// <summary>
    /// Enabled can be set only at construction, so opening a single slot takes an object
    /// initializer that replaces it.
    /// </summary>
    public LoginString UserId { get; init; } = new("UserId", "idPortal") { Enabled = slotsEnabled };
    public LoginString Username { get; init; } = new("Username", "pseudo") { Enabled = slotsEnabled };
    public LoginString UniversityId { get; init; } = new("UniversityId", "external_id_provider") { Enabled = slotsEnabled };
    public LoginString UniversityName { get; init; } = new("UniversityName", "universityName") { Enabled = slotsEnabled };
    public LoginString Avatar { get; init; } = new("Avatar", "avatarUrl") { Enabled = slotsEnabled };
    public LoginStatus Status { get; init; } = new("Status", "status") { Enabled = slotsEnabled };
    public LoginUEList UEList { get; init; } = new("UEList", "ueList") { Enabled = slotsEnabled };
    public LoginFriendList FriendList { get; init; } = new("FriendList", "friendList") { Enabled = slotsEnabled };

    /// <summary>Whether the player wants the saved tokens used at the next start.</summary>
    public bool AutoConnect
    {
        get => Runtime.Current.Preferences.GetInt(AUTO_CONNECT_KEY) == 1;
        set => Runtime.Current.Preferences.SetInt(AUTO_CONNECT_KEY, value ? 1 : 0);
    }

    /// <summary>
    /// Empties the values but leaves the slots' Enabled flags and the auto-connect preference as
    /// they were. A new slot must be added here too, or its value would outlive the user.
    /// </summary>
    internal void Clear()
    {
        UserId.Clear();
        Username.Clear();
        UniversityId.Clear();
        UniversityName.Clear();
        Avatar.Clear();
        Status.Clear();
        UEList.Clear();
        FriendList.Clear();
    }
}
