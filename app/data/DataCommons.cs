using Orvane.Portal;
using Orvane.SaveTools;

namespace Orvane.Tavrenic.Data;

/// <summary>Who the current user is, and where their data lives.</summary>
public static partial class DataCommons
{
    public const string ROOT_GAME_DATA_PATH = "GameData";
    public const string JSON_EXTENSION = ".json";
    public const string POINT = ".";
    public const string PSEUDO_PREFIX = "pseudo=";
    public const string SEPARATOR = "-";

    private const int GUEST_SUFFIX_START = 5;
    private const int GUEST_SUFFIX_LENGTH = 5;

    /// <summary>Never cache it: it changes at each sign-in and sign-out.</summary>
    public static string UserId => Manager.GetUserId();

    public static string GameId => Manager.GetGameId;

    /// <summary>
    /// While the game quits there is no instance, and what is saved then must still go to the user who was playing.
    /// </summary>
    private static PortalManager Manager
    {
        get
        {
            var last = Runtime.Current.Shared<LastManager>();
            return last.Manager = PortalManager.Instance ?? last.Manager
                ?? throw new InvalidOperationException("The game is quitting, and has had no user.");
        }
    }

    public static Task<string> GetGameToken() => Manager.GetGameToken();

    public static string GetRootGameDataPath() => ROOT_GAME_DATA_PATH;

    public static string GetJsonFileExtension() => JSON_EXTENSION;

    public static string GetPoint() => POINT;

    /// <exception cref="UnsafePathException">The id cannot name a folder.</exception>
    public static string GetUserDataPath(string? userId) =>
        string.IsNullOrEmpty(userId) ? ROOT_GAME_DATA_PATH : SavePath.Join(ROOT_GAME_DATA_PATH, SavePath.Name(userId));

    /// <summary>
    /// The current user's name on contest rankings. Guests, who all have one name, get a few digits of their id.
    /// </summary>
    public static string LocalUserToUserUniqueName()
    {
        var id = UserId;
        var name = id + PSEUDO_PREFIX + Manager.GetUsername();
        return UserStatusUtility.IsConnected(Manager.GetUserStatus())
            ? name
            : name + SEPARATOR + string.Concat(id.Skip(GUEST_SUFFIX_START).Take(GUEST_SUFFIX_LENGTH));
    }

    public static string UniqueNameToUsername(string contestName) =>
        contestName.Split(PSEUDO_PREFIX) is [_, var username, ..] ? username : contestName;

    private sealed class LastManager
    {
        public PortalManager? Manager { get; set; }
    }
}
