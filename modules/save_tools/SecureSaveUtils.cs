namespace Orvane.SaveTools;

/// <summary>The files of <see cref="SaveUtils"/>, enciphered with a password.</summary>
public static class SecureSaveUtils
{
    public static void Write<T>(T save, string relativePath, string key) where T : class =>
        FileUtils.WriteFile(FileUtils.CipherString(RecordJson.Write(save), key), relativePath);

    public static async Task WriteAsync<T>(T save, string relativePath, string key, CancellationToken cancellation = default)
        where T : class =>
        await FileUtils.WriteAsync(
            await FileUtils.CipherStringAsync(RecordJson.Write(save), key, cancellation), relativePath, cancellation);

    public static T? Read<T>(string relativePath, string key) where T : class =>
        UnreadableFiles.Current.Watch(
            relativePath, () => RecordJson.Read<T>(FileUtils.DecipherString(FileUtils.ReadToBytes(relativePath), key)));

    public static Task<T?> ReadAsync<T>(string relativePath, string key, CancellationToken cancellation = default)
        where T : class =>
        UnreadableFiles.Current.WatchAsync(relativePath, async () =>
        {
            var image = await FileUtils.ReadToBytesAsync(relativePath, cancellation);
            return RecordJson.Read<T>(await FileUtils.DecipherStringAsync(image, key, cancellation));
        });

    public static void WriteTexture(Texture image, string relativePath, string key) =>
        FileUtils.WriteFile(FileUtils.CipherData(image.EncodePng(), key), relativePath);

    public static async Task WriteAsync(
        Texture image, string relativePath, string key, CancellationToken cancellation = default) =>
        await FileUtils.WriteAsync(
            await FileUtils.CipherDataAsync(image.EncodePng(), key, cancellation), relativePath, cancellation);

    public static Texture ReadTexture(string relativePath, string key) =>
        SaveUtils.Decode(FileUtils.DecipherData(FileUtils.ReadToBytes(relativePath), key), relativePath);

    public static async Task<Texture> ReadTextureAsync(string relativePath, string key, CancellationToken cancellation = default)
    {
        var image = await FileUtils.ReadToBytesAsync(relativePath, cancellation);
        return SaveUtils.Decode(await FileUtils.DecipherDataAsync(image, key, cancellation), relativePath);
    }
}
