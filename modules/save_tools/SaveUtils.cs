namespace Orvane.SaveTools;

/// <summary>
/// Records as plain <see cref="RecordJson"/> files, and pictures as PNG files. A file that holds no record (empty, blank, NUL
/// bytes, a JSON null) is damaged, as one of the wrong shape is: the game never writes one, so it cannot stand for "none".
/// </summary>
public static class SaveUtils
{
    private const int PLACEHOLDER_SIDE = 2;

    public static void Write<T>(T save, string relativePath) where T : class =>
        FileUtils.Write(RecordJson.Write(save), relativePath);

    /// <summary>Written on the writer thread; the record is read before this returns, and may change after.</summary>
    public static async Task WriteAsync<T>(T save, string relativePath, CancellationToken cancellation = default)
        where T : class =>
        await FileUtils.WriteAsync(RecordJson.Write(save), relativePath, cancellation);

    /// <summary>
    /// The record as one file of a group (<see cref="FileUtils.WriteAllOrNoneAsync"/>), read on the writer thread, which a
    /// large one would hold the main loop for: it must not change until the group is written.
    /// </summary>
    public static FileWrite Record<T>(T save, string relativePath) where T : class =>
        new(relativePath, () => FileUtils.ENCODING.GetBytes(RecordJson.Write(save)));

    /// <exception cref="EmptyRecordException">The file holds no record.</exception>
    public static T Read<T>(string relativePath) where T : class =>
        UnreadableFiles.Current.Watch(relativePath, () => Parse<T>(FileUtils.ReadToString(relativePath), relativePath));

    /// <summary>Read and parsed off the main loop: parsing a record can take longer than a frame.</summary>
    /// <inheritdoc cref="Read"/>
    public static Task<T> ReadAsync<T>(string relativePath, CancellationToken cancellation = default) where T : class
    {
        var kept = VanishedSaves.Current;
        return UnreadableFiles.Current.WatchAsync(
            relativePath,
            () => FileUtils.InBackground(
                () => Parse<T>(FileUtils.ReadToString(relativePath, FileUtils.RECORD_BOUND, kept), relativePath), cancellation));
    }

    internal static T Parse<T>(string json, string relativePath) where T : class =>
        RecordJson.Read<T>(json) ?? throw new EmptyRecordException($"The file {relativePath} holds no record.");

    public static void WriteTexture(Texture image, string relativePath) => FileUtils.WriteFile(image.EncodePng(), relativePath);

    /// <summary>
    /// Encoded and written on the writer thread, since encoding a picture would hold the main loop longer than a frame. The
    /// caller may destroy the picture at once: the write keeps its pixels until it has encoded them.
    /// </summary>
    public static Task WriteTextureAsync(Texture image, string relativePath, CancellationToken cancellation = default) =>
        WriteTextureInBackground(image, relativePath, cancellation, static png => png);

    /// <summary>The bytes of the picture's PNG encoding, passed through <paramref name="transform"/> on the writer thread.</summary>
    internal static async Task WriteTextureInBackground(
        Texture image, string relativePath, CancellationToken cancellation, Func<byte[], byte[]> transform)
    {
        cancellation.ThrowIfCancellationRequested();
        var kept = image.Share(image.Name);
        try
        {
            await FileUtils.WriteInBackground(
            () =>
            {
                try
                {
                    return transform(kept.EncodePng());
                }
                finally
                {
                    kept.Destroy();
                }
            },
            relativePath,
            cancellation);
        }
        finally
        {
            // Also when the write was refused before its bytes were made; destroying twice is destroying once.
            kept.Destroy();
        }
    }

    /// <summary>
    /// Bytes that are no picture are logged and give a blank placeholder, so that whoever waits for it can go on.
    /// </summary>
    public static Texture ReadTexture(string relativePath) => Decode(FileUtils.ReadToBytes(relativePath), relativePath);

    /// <inheritdoc cref="ReadTexture"/>
    /// <remarks>Read and decoded off the main loop: decoding a picture takes longer than a frame.</remarks>
    public static Task<Texture> ReadTextureAsync(string relativePath, CancellationToken cancellation = default)
    {
        var kept = VanishedSaves.Current;
        return DecodeInBackground(
            () => FileUtils.ReadToBytes(relativePath, FileUtils.RECORD_BOUND, kept), relativePath, cancellation);
    }

    /// <summary>A picture made after the caller gave up on it is destroyed, rather than left to whoever finds it.</summary>
    internal static async Task<Texture> DecodeInBackground(
        Func<byte[]> read, string relativePath, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        var texture = await Background.Run(() => Decode(read(), relativePath));
        if (cancellation.IsCancellationRequested)
            texture.Destroy();
        cancellation.ThrowIfCancellationRequested();
        return texture;
    }

    internal static Texture Decode(byte[] encoded, string relativePath)
    {
        if (Texture.Decode(encoded) is { } texture)
            return texture;
        Log.Error($"The file {relativePath} is not a picture: a placeholder stands for it.");
        return Texture.Render(PLACEHOLDER_SIDE, PLACEHOLDER_SIDE, _ => { });
    }
}
