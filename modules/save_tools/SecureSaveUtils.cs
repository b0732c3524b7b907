namespace Orvane.SaveTools;

/// <summary>The files of <see cref="SaveUtils"/>, enciphered with a password.</summary>
public static class SecureSaveUtils
{
    public static void Write<T>(T save, string relativePath, string key) where T : class =>
        FileUtils.WriteFile(FileUtils.CipherString(RecordJson.Write(save), key), relativePath);

    /// <summary>Enciphered and written on the writer thread; the record is read before this returns.</summary>
    public static Task WriteAsync<T>(T save, string relativePath, string key, CancellationToken cancellation = default)
        where T : class
    {
        var (plain, salt) = (FileUtils.ENCODING.GetBytes(RecordJson.Write(save)), FileUtils.KEY_GENERATOR_SALT);
        return FileUtils.WriteInBackground(() => FileUtils.CipherData(plain, key, salt), relativePath, cancellation);
    }

    /// <inheritdoc cref="SaveUtils.Record"/>
    public static FileWrite Record<T>(T save, string relativePath, string key) where T : class
    {
        var salt = FileUtils.KEY_GENERATOR_SALT;
        return new(relativePath, () => FileUtils.CipherData(FileUtils.ENCODING.GetBytes(RecordJson.Write(save)), key, salt));
    }

    /// <exception cref="EmptyRecordException">The file holds no record.</exception>
    public static T Read<T>(string relativePath, string key) where T : class =>
        UnreadableFiles.Current.Watch(
            relativePath,
            () => SaveUtils.Parse<T>(FileUtils.DecipherString(FileUtils.ReadToBytes(relativePath), key), relativePath));

    /// <summary>Read, deciphered and parsed off the main loop: parsing a record can take longer than a frame.</summary>
    /// <inheritdoc cref="Read"/>
    public static Task<T> ReadAsync<T>(string relativePath, string key, CancellationToken cancellation = default)
        where T : class
    {
        var kept = VanishedSaves.Current;
        return UnreadableFiles.Current.WatchAsync(
            relativePath,
            () => FileUtils.InBackground(
                () => SaveUtils.Parse<T>(
                    FileUtils.DecipherString(FileUtils.ReadToBytes(relativePath, FileUtils.RECORD_BOUND, kept), key), relativePath),
                cancellation));
    }

    public static void WriteTexture(Texture image, string relativePath, string key) =>
        FileUtils.WriteFile(FileUtils.CipherData(image.EncodePng(), key), relativePath);

    /// <summary>Encoded, enciphered and written on the writer thread, which encoding a picture would hold longer than a frame.</summary>
    public static Task WriteAsync(Texture image, string relativePath, string key, CancellationToken cancellation = default)
    {
        var salt = FileUtils.KEY_GENERATOR_SALT;
        return SaveUtils.WriteTextureInBackground(
            image, relativePath, cancellation, png => FileUtils.CipherData(png, key, salt));
    }

    public static Texture ReadTexture(string relativePath, string key) =>
        SaveUtils.Decode(FileUtils.DecipherData(FileUtils.ReadToBytes(relativePath), key), relativePath);

    /// <remarks>Read, deciphered and decoded off the main loop: decoding a picture takes longer than a frame.</remarks>
    public static Task<Texture> ReadTextureAsync(string relativePath, string key, CancellationToken cancellation = default)
    {
        var kept = VanishedSaves.Current;
        return SaveUtils.DecodeInBackground(
            () => FileUtils.DecipherData(FileUtils.ReadToBytes(relativePath, FileUtils.RECORD_BOUND, kept), key),
            relativePath,
            cancellation);
    }
}
