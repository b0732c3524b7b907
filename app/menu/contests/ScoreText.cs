using System.Globalization;

namespace Orvane.Tavrenic.Menu;

/// <summary>Contest scores run to ten digits: they are written in groups of three, as French writes large numbers.</summary>
public static class ScoreText
{
    private static readonly NumberFormatInfo Grouping = new() { NumberGroupSeparator = "\u202F", NumberGroupSizes = [3] };

    public static string Of(ulong score) => score.ToString("#,0", Grouping);
}
