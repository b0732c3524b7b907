/*
 * Packs and unpacks whole byte arrays in memory; Decompress reads what Compress returns, and the
 * asynchronous variants run the same methods in the background.
 */
using System.IO.Compression;

namespace Orvane.SaveTools;

// Raw Deflate streams, with no zlib or gzip header.
public static partial class FileUtils
{
    public static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // The inner block closes the deflater before the output is read, since closing writes the
        // last compressed bytes; ToArray still works on the closed MemoryStream.
        using (var deflater = new DeflateStream(output, CompressionMode.Compress))
            deflater.Write(data);
        return output.ToArray();
    }

    public static Task<byte[]> CompressAsync(byte[] data, CancellationToken cancellation = default) =>
        InBackground(() => Compress(data), cancellation);

    public static byte[] Decompress(byte[] data)
    {
        // Bytes that are not valid Deflate data make the copy below throw InvalidDataException.
        using var inflater = new DeflateStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        inflater.CopyTo(output);
        return output.ToArray();
    }

    public static Task<byte[]> DecompressAsync(byte[] data, CancellationToken cancellation = default) =>
        InBackground(() => Decompress(data), cancellation);
}
