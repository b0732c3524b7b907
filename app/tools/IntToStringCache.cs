using System.Globalization;

namespace Orvane.Tavrenic.Tools;

/// <summary>For counters that are written to a label every frame.</summary>
public static class IntToStringCache
{
    public const int MIN_CACHE = 0;
    public const int MAX_CACHE = 100;

    // A slot only ever receives one text, so games that run side by side can share it.
    private static readonly string?[] StringsCache = new string?[MAX_CACHE];

    public static string ToStringCached(this int i) => i is >= MIN_CACHE and < MAX_CACHE
        ? StringsCache[i] ??= i.ToString(CultureInfo.InvariantCulture)
        : i.ToString(CultureInfo.InvariantCulture);
}
