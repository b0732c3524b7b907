using Newtonsoft.Json;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>A row of a contest's ranking. The fields are named as the score service names them.</summary>
public sealed class UserContestData
{
    /// <summary>A rank that the service has not given for this total.</summary>
    public const int UNKNOWN_RANK = -1;

    public ulong score;
    public string gameID = "";
    public string userID = "";
    public int rank;

    public UserContestData() { }

    public UserContestData(string userId, ulong score, int rank) => (userID, this.score, this.rank) = (userId, score, rank);

    /// <summary>The player's unique contest name: see <see cref="DataCommons.UniqueNameToUsername"/>.</summary>
    [JsonIgnore]
    public string UserId => userID;

    [JsonIgnore]
    public ulong Score => score;

    /// <summary>From 1; anything lower means unknown.</summary>
    [JsonIgnore]
    public int Rank => rank;
}
