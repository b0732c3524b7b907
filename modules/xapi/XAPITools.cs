using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.XAPI;

public static class XAPITools
{
    private const string NAMELESS = "anonyme";

    /// <summary>The 9th, not the 1st.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 9);

    /// <param name="afterName">The domain, for a name that is not an address already.</param>
    public static string NameToMail(string? name, string beforeName, string afterName) =>
        (beforeName + (IsValidEmail(name) ? name : (name ?? NAMELESS) + afterName)).Replace('=', '_');

    public static bool IsValidEmail([NotNullWhen(true)] string? email) =>
        email?.Split('@') is [[.., not '.'], [not '.', ..]] && email.Contains('.') && !email.EndsWith('.');

    /// <summary>The milliseconds follow the point as a count of at least two digits, not as a decimal fraction.</summary>
    public static string TimeSpanToISO8601(TimeSpan duration)
    {
        var days = duration.Days > 0 ? FormattableString.Invariant($"P{duration.Days}D") : "P";
        return duration is { Hours: <= 0, Minutes: <= 0, Seconds: <= 0, Milliseconds: <= 0 }
            ? days
            : FormattableString.Invariant(
                $"{days}T{duration.Hours}H{duration.Minutes}M{duration.Seconds}.{duration.Milliseconds:00}S");
    }

    public static string DateTimeToISO8601(DateTime dateTime) => TimeSpanToISO8601(dateTime - Epoch);

    public static string HashSHA256(string stringToHash, string keyForHashing) =>
        Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.ASCII.GetBytes(keyForHashing), Encoding.ASCII.GetBytes(stringToHash)));

    /// <summary>The current game's key for <see cref="Encrypt(string, string)"/>.</summary>
    public static string DigestKey => Runtime.Current.Settings.Require(RequiredSetting.XapiDigestKey);

    /// <summary>
    /// The digest of a backup. It detects a changed file, and keeps no secret; players' backups depend on its form.
    /// </summary>
    public static string Encrypt(string input) => Encrypt(input, DigestKey);

    /// <inheritdoc cref="Encrypt(string)"/>
    /// <remarks>For threads that belong to no game, handed the key of the game whose backup it is.</remarks>
    public static string Encrypt(string input, string digestKey)
    {
        var key = MD5.HashData(Encoding.UTF8.GetBytes(digestKey));
        using var cipher = TripleDES.Create();

        // The two-key form, spelled with three keys since some systems take no other.
        cipher.Key = [.. key, .. key[..(key.Length / 2)]];
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(input), PaddingMode.PKCS7));
    }
}
