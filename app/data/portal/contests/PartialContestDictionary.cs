namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The contest catalog read without its questions, by contest id.</summary>
public sealed class PartialContestDictionary : Dictionary<string, PartialContestData>;
