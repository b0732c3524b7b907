/*
 * Holds the user's course units; UE_CODE and UE_name match the JSON by their own names, so
 * renaming them would break the reading.
 */
using Newtonsoft.Json;

namespace Orvane.Portal;

public sealed class LoginUEList(string name, string id) : LoginInformation<UE[]>(name, id);

/// <summary>A course unit that the user follows.</summary>
public sealed record UE(string? UE_CODE, string? UE_name, [property: JsonProperty("unregistered")] bool Unregistered)
{
    public override string ToString() => $"UE_CODE: {UE_CODE}, UE_name: {UE_name}";
}
