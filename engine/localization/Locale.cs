using System.Globalization;

namespace Orvane.Engine.Localization;

public sealed record Locale(string Code)
{
    public static readonly Locale French = new("fr");
    public static readonly Locale English = new("en");

    public CultureInfo Culture => CultureInfo.GetCultureInfo(Code);

    /// <summary>French says "0 vie" and "1,5 vie" where English says "0 lives" and "1.5 lives".</summary>
    public bool IsSingular(double count) => this == French ? Math.Abs(count) < 2 : Math.Abs(count) == 1;
}
