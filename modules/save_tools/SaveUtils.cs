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

    public static async Task WriteAsync<T>(T save, string relativePath, CancellationToken cancellation = default)
        where T : class =>
        await FileUtils.WriteAsync(RecordJson.Write(save), relativePath, cancellation);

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

    /// <summary>Encoded and written off the main loop, which encoding a picture would hold longer than a frame.</summary>
    public static async Task WriteTextureAsync(Texture image, string relativePath, CancellationToken cancellation = default) =>
        await FileUtils.WriteAsync(await Background.Run(image.EncodePng), relativePath, cancellation);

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
