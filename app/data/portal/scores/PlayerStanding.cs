namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The player's own row of a ranking, and whether the score service answered or only the device could tell.</summary>
/// <param name="Row">Always there: without a row from the service, the device's total with the rank unknown.</param>
public readonly record struct PlayerStanding(UserContestData Row, bool IsReached);
