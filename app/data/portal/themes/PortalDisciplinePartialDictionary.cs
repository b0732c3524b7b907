namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The catalog of course units, by discipline id.</summary>
public sealed class PortalDisciplinePartialDictionary : Dictionary<string, PortalDisciplinePartialData>;
