namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The contest catalog read with its questions, by contest id.</summary>
public sealed class FullContestDictionary : Dictionary<string, FullContestData>;
