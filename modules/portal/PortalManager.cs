/*
 * Holds who the player is: a signed-in user's id and name, or a guest identity derived from the
 * device. Instance finds or spawns the shared manager, and OnCreated makes sure that one alone
 * survives.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Portal;

/// <summary>The one owner of the player's identity, kept across scenes.</summary>
public sealed class PortalManager(string gameId) : Component
{
    private readonly string _gameId = gameId;
    private string? _userId;
    private string? _username;
    private string? _deviceGuestId;
    private UserStatus _currentUserStatus;

    /// <summary>Made on demand when no scene has brought one; null once the game is quitting.</summary>
    public static PortalManager? Instance => Runtime.IsQuitting
        ? null
        : Runtime.Shared<Slot>().Instance ??= Runtime.Scenes.Find<PortalManager>()
            ?? SceneObject.Spawn(nameof(PortalManager)).Add(new PortalManager(Runtime.Settings.RequireText("gameId")));

    public string GetGameId => _gameId;

    public bool IsOnline => Runtime.Platform.Reachability() != Reachability.None;

    /// <summary>
    /// The same device and game give the same id in each run: "anon_" and 64 hexadecimal digits, 69
    /// characters in all. Changing the hashed text would give existing guests a new identity.
    /// </summary>
    public string DeviceGuestId => _deviceGuestId ??=
        "anon_" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Runtime.Platform.DeviceId + _gameId)));

    public string GetUserId() => _userId ?? DeviceGuestId;

    public string GetUsername() => _username ?? "Invité";

    public UserStatus GetUserStatus() => _currentUserStatus;

    public Task<string> GetGameToken() => Task.FromResult(Runtime.Platform.DeviceId);

    public void ReceiveUserData(Dictionary<string, object> data, bool saveData)
    {
        _currentUserStatus = UserStatusUtility.Connected;
        // A value that is missing or not a string, such as a JSON number, leaves the earlier one
        // in place.
        _userId = data.GetValueOrDefault("idPortal") as string ?? _userId;
        _username = data.GetValueOrDefault("pseudo") as string ?? _username;
    }

    protected override void OnCreated()
    {
        // The first manager to arrive claims the slot; a later one finds it taken and destroys its
        // own object.
        if ((Runtime.Shared<Slot>().Instance ??= this) == this)
            Object.KeepAcrossScenes();
        else
            Object.Destroy();
    }

    private sealed class Slot
    {
        public PortalManager? Instance { get; set; }
    }
}
