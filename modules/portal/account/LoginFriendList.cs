/*
 * Holds the user's friends as the portal sends them; Friend writes its own text because the slot's
 * ToString prints one item per line.
 */
using Newtonsoft.Json;

namespace Orvane.Portal;

public sealed class LoginFriendList(string name, string id) : LoginInformation<Friend[]>(name, id);

public sealed record Friend(
    [property: JsonProperty("idPortal")] string? IdPortal,
    [property: JsonProperty("pseudo")] string? Pseudo,
    [property: JsonProperty("avatarUrl")] string? AvatarUrl)
{
    public override string ToString() => $"{{ userId: {IdPortal}, username: {Pseudo}, avatarUrl: {AvatarUrl} }}";
}
