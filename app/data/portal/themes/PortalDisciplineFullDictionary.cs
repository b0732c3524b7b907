namespace Orvane.Tavrenic.Data.Portal;

/// <summary>The course units asked for, with their questions, by discipline id.</summary>
public sealed class PortalDisciplineFullDictionary : Dictionary<string, PortalDisciplineFullData>;
