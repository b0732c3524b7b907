/*
 * Enciphers bytes or text with a password and deciphers them again. CipherData derives a key,
 * enciphers under a new IV and puts the header in front; InternDecipherData checks the digest,
 * then deciphers into a buffer that DecipherData trims to the plaintext. The string variants add
 * only the encoding, and the asynchronous ones run the same methods in the background, heeding
 * cancellation before and after the work but not during it. Both directions share CreateKey and
 * CreateCipher, so a change to either makes existing files unreadable.
 */
using System.Security;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Orvane.SaveTools;

// An enciphered file is the SHA-256 of the ciphertext, the IV, then the ciphertext: Rijndael with a 256-bit block (which AES
// is not) in CBC mode. The digest has no key, so it detects damage and not forgery. Players' files depend on every figure here.
public static partial class FileUtils
{
    /// <summary>
    /// In bits, as RijndaelEngine expects; BLOCK_BYTES is the same length for the IV and the
    /// slices.
    /// </summary>
    public const int BLOCK_SIZE = 256;
    public const int KEY_GENERATOR_ITERATIONS = 100;
    public const string EXCEPTION_INVALID_HASH = "Invalid Security Hash";

    private const int BLOCK_BYTES = BLOCK_SIZE / 8;
    private const int KEY_BYTES = 32;
    private const int DIGEST_BYTES = SHA256.HashSizeInBytes;
    /// <summary>
    /// 32 bytes of digest and 32 of IV, so the ciphertext starts at offset 64.
    /// </summary>
    private const int HEADER_BYTES = DIGEST_BYTES + BLOCK_BYTES;

    public static Encoding ENCODING { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static byte[] KEY_GENERATOR_SALT => Convert.FromHexString(Runtime.Current.Settings.Require(RequiredSetting.SaveSalt));

    public static byte[] CreateKey(string password) => CreateKey(password, KEY_GENERATOR_SALT);

    public static byte[] CipherData(byte[] data, string password) => CipherData(data, password, KEY_GENERATOR_SALT);

    /// <summary>For a thread that belongs to no game, handed the salt of the game whose file it is.</summary>
    internal static byte[] CipherData(byte[] data, string password, byte[] salt)
    {
        // A new IV makes the same data and password give a different file each time. It is stored
        // in the header because deciphering needs it.
        var vector = RandomNumberGenerator.GetBytes(BLOCK_BYTES);
        // The padding adds 1 to 32 bytes, even to data that already fills its blocks: 32 bytes of
        // data become 64 of ciphertext and a file of 128, and empty data becomes a file of 96.
        var ciphertext = CreateCipher(enciphers: true, CreateKey(password, salt), vector).DoFinal(data);
        return [.. Get256Hash(ciphertext), .. vector, .. ciphertext];
    }

    private static byte[] CreateKey(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, KEY_GENERATOR_ITERATIONS, HashAlgorithmName.SHA1, KEY_BYTES);

    public static byte[] Get256Hash(byte[] data) => SHA256.HashData(data);

    public static Task<byte[]> CipherDataAsync(byte[] data, string password, CancellationToken cancellation = default) =>
        InBackground(() => CipherData(data, password), cancellation);

    public static byte[] CipherString(string data, string password) => CipherData(ENCODING.GetBytes(data), password);

    public static Task<byte[]> CipherStringAsync(string data, string password, CancellationToken cancellation = default) =>
        InBackground(() => CipherString(data, password), cancellation);

    /// <exception cref="SecurityException">The file is damaged.</exception>
    /// <exception cref="CryptographicException">The password is wrong, which most often spoils the padding.</exception>
    public static DecipheredData InternDecipherData(byte[] data, string password)
    {
        // The length is tested first, since slicing a shorter array would throw a range exception
        // instead. The digest covers the ciphertext, so damage there is told from a wrong password
        // before a key is derived.
        if (data.Length < HEADER_BYTES || !data.AsSpan(0, DIGEST_BYTES).SequenceEqual(Get256Hash(data[HEADER_BYTES..])))
            throw new SecurityException(EXCEPTION_INVALID_HASH);

        // The plaintext's length is known only once the padding is removed, so the buffer takes
        // the ciphertext's length: 5 bytes of data come back in a buffer of 32 with a ByteCount of
        // 5.
        var buffer = new byte[data.Length - HEADER_BYTES];
        try
        {
            var cipher = CreateCipher(enciphers: false, CreateKey(password), data[DIGEST_BYTES..HEADER_BYTES]);
            return new DecipheredData(buffer, cipher.DoFinal(data, HEADER_BYTES, buffer.Length, buffer, 0));
        }
        catch (Org.BouncyCastle.Crypto.CryptoException exception)
        {
            // Callers can catch the platform's exception type without knowing the cipher
            // library's.
            throw new CryptographicException(exception.Message, exception);
        }
    }

    public static Task<DecipheredData> InternDecipherDataAsync(
        byte[] data, string password, CancellationToken cancellation = default) =>
        InBackground(() => InternDecipherData(data, password), cancellation);

    public static byte[] DecipherData(byte[] data, string password)
    {
        var deciphered = InternDecipherData(data, password);
        return deciphered.Data[..deciphered.ByteCount];
    }

    public static Task<byte[]> DecipherDataAsync(byte[] data, string password, CancellationToken cancellation = default) =>
        InBackground(() => DecipherData(data, password), cancellation);

    public static string DecipherString(byte[] data, string password) => ENCODING.GetString(DecipherData(data, password));

    public static Task<string> DecipherStringAsync(byte[] data, string password, CancellationToken cancellation = default) =>
        InBackground(() => DecipherString(data, password), cancellation);

    private static PaddedBufferedBlockCipher CreateCipher(bool enciphers, byte[] key, byte[] vector)
    {
        // Built anew for each call, because a CBC cipher carries state from block to block. The IV
        // given to Init must be exactly one block long.
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BLOCK_SIZE)), new Pkcs7Padding());
        cipher.Init(enciphers, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }
}
