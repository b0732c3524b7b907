using System.Security.Cryptography;
using System.Text;

namespace Orvane.Portal;

public static class LoginExtensions
{
    private const string ALPHABET = "ABCDEFGHJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789!#$%&*+-=?@";

    /// <summary>Fit for a key: it does not come from the game's seeded dice.</summary>
    public static string RandomString(int length) => RandomNumberGenerator.GetString(ALPHABET, length);

    /// <summary>SHA-256 in upper-case hexadecimal; empty for an empty text.</summary>
    public static string Hash(string? text, string salt) =>
        string.IsNullOrEmpty(text) ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text + salt)));

    public static DateTime JavaTimeStampToDateTime(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    internal static bool IsJavaTimeStamp(long milliseconds) =>
        milliseconds >= 0 && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
}
