using System.Text.Json.Nodes;

namespace Orvane.Tavrenic.StandIn.Records;

/// <summary>A statement as it was sent, with what its address and its batch said of it.</summary>
/// <param name="UserId">From the address of the portal's store; null in the listed store.</param>
/// <param name="SignedIn">Whether that address was a signed-in user's ("at") rather than a guest's ("jt").</param>
public sealed record StoredStatement(string? UserId, bool SignedIn, bool Anonym, JsonObject Statement);
