using System.Globalization;

namespace Orvane.Tavrenic.Data.Portal;

/// <summary>One parameter of a request to the score service.</summary>
public readonly struct Query(string name, object value, Query.QueryType type)
{
    private readonly string _name = name;
    private readonly object _value = value;
    private readonly QueryType _type = type;

    public enum QueryType
    {
        First,
        Additional,
        NoPrefix,
    }

    private string Prefix => _type switch
    {
        QueryType.First => "?",
        QueryType.Additional => "&",
        _ => "",
    };

    /// <summary>Percent-encodes a name or an id, all but the marker by which the service recognises a player's name.</summary>
    public static string Escape(string text) =>
        string.Join(DataCommons.PSEUDO_PREFIX, text.Split(DataCommons.PSEUDO_PREFIX).Select(Uri.EscapeDataString));

    public override string ToString() =>
        $"{Prefix}{_name}={Escape(Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "")}";
}
