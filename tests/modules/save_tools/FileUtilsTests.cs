/*
 * Checks the save helpers on real files: writing and reading, folder operations, path limits,
 * ciphering and compression. Paths given to FileUtils and FolderUtils are relative to the saves
 * folder of the running headless game, so each test opens a host first. Asynchronous variants are
 * run to their end by host.Run and are mixed with the synchronous ones, which shows that both
 * share one format.
 */
using System.Security;
using System.Security.Cryptography;
using System.Text;
using Orvane.SaveTools;

namespace Orvane.Tests.Modules.SaveTools;

public sealed class FileUtilsTests
{
    [Fact]
    public void A_write_replaces_the_whole_file_without_touching_its_old_bytes()
    {
        using var host = new HeadlessHost();
        // Creates the missing folders, and the leading slash is dropped: the later write to
        // "a/b/c.txt" reaches the same file.
        FileUtils.Write("a much longer text", "/a/b/c.txt");
        var path = Path.Combine(host.Runtime.Platform.Folders.Saves, "a", "b", "c.txt");
        // Holds the old file open during the next write, with sharing that permits its
        // replacement. Reading the old text afterwards proves that a new file took its place and
        // that the old one was not overwritten.
        using var before = new StreamReader(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        host.Run(FileUtils.WriteAsync("é", "a/b/c.txt"));

        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(path));
        Assert.Equal("a much longer text", before.ReadToEnd());
        // A temporary file left behind by the write would be counted here.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Reading_follows_a_byte_order_mark_and_can_be_cancelled()
    {
        using var host = new HeadlessHost();
        // Without heeding the mark, a reader that assumed UTF-8 would return garbage for this
        // UTF-16 text.
        FileUtils.WriteFile([.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes("été")], "text");
        Assert.Equal("été", host.Run(FileUtils.ReadToStringAsync("text")));

        using var cancellation = new CancellationTokenSource();
        var reading = FileUtils.ReadToBytesAsync("text", cancellation.Token);
        cancellation.Cancel();
        Assert.True(host.Run(reading.WasCancelled()));
    }

    [Fact]
    public void Folders_list_size_and_delete_their_files()
    {
        using var host = new HeadlessHost();
        foreach (var name in new[] { "b.list", "a.list", "bare", "deep/c.list", "d.list" + SafeFile.PARTIAL_SUFFIX })
            FileUtils.Write("12", $"top/{name}");

        Assert.Equal(
            ["a.list", "b.list"], FolderUtils.ListFiles("top", SearchOption.TopDirectoryOnly, "list").Select(Path.GetFileName));
        // Each file holds two bytes, so 8 stands for four of the five files: the one with the
        // partial suffix is left out.
        Assert.Equal(8, FolderUtils.Size("top", SearchOption.AllDirectories));
        Assert.False(FileUtils.Exists("top") || FolderUtils.Exists("top/bare"));

        FolderUtils.Delete("top");
        // Deleting a file that is already gone passes quietly, whereas a missing folder throws.
        FileUtils.Delete("top/bare");
        Assert.Throws<DirectoryNotFoundException>(() => FolderUtils.Delete("top"));
    }

    /// <summary>
    /// The last path leads to a sibling folder whose name a bare comparison of text prefixes could
    /// mistake for the saves folder.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("../saves-2/outside")]
    public void No_path_leaves_the_saves(string path)
    {
        using var host = new HeadlessHost();
        var outside = Path.GetFullPath(Path.Combine(host.Runtime.Platform.Folders.Saves, path));
        // The file really exists, so Exists can only answer false because the path is refused, and
        // the final check can show that its content was not touched.
        SafeFile.Write(outside, "kept"u8);

        Assert.Throws<UnsafePathException>(() => FileUtils.Write("x", path));
        Assert.Throws<UnsafePathException>(() => FileUtils.ReadToString(path));
        Assert.Throws<UnsafePathException>(() => FileUtils.Delete(path));
        Assert.False(FileUtils.Exists(path));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    /// <summary>
    /// Padding is always added up to a multiple of 32 bytes, and 64 more bytes accompany the
    /// result: 31 gives 32 + 64 = 96, while a full 32 needs another block and gives 64 + 64 = 128.
    /// </summary>
    [Theory]
    [InlineData(0, 96)]
    [InlineData(31, 96)]
    [InlineData(32, 128)]
    public void Ciphering_pads_to_wide_blocks_under_a_fresh_vector(int length, int fileLength)
    {
        using var host = new HeadlessHost();
        var plain = Enumerable.Range(1, length).Select(value => (byte)value).ToArray();

        var image = FileUtils.CipherData(plain, "clé");

        Assert.Equal(fileLength, image.Length);
        // The same text and password must give a different image each time.
        Assert.NotEqual(image, host.Run(FileUtils.CipherDataAsync(plain, "clé")));
        Assert.Equal(plain, host.Run(FileUtils.DecipherDataAsync(image, "clé")));
    }

    [Fact]
    public void Damage_and_wrong_passwords_are_told_apart()
    {
        using var host = new HeadlessHost();
        var image = Convert.FromBase64String(App.Data.Save.SaveRecordTests.FILE_OF_250_COINS);
        byte[] Flipped(int offset) => [.. image.Select((value, index) => index == offset ? (byte)(value ^ 1) : value)];

        // Covers a flipped bit at two places, a lost last byte, an image too short to hold its own
        // header and an empty one. They must all fail the hash check with the same message.
        foreach (var damaged in new[] { Flipped(0), Flipped(64), image[..^1], image[..10], [] })
            Assert.Equal("Invalid Security Hash", Assert.Throws<SecurityException>(
                () => FileUtils.DecipherData(damaged, "bramQix")).Message);
        // The image is intact, so it passes the hash check and fails only while being deciphered,
        // hence the other exception type. The salt setting below has the same effect as a wrong
        // password.
        Assert.Throws<CryptographicException>(() => FileUtils.DecipherData(image, "other"));

        host.Runtime.Settings.Set("saveSalt", "0000000000000000");
        Assert.Throws<CryptographicException>(() => FileUtils.DecipherData(image, "bramQix"));
    }

    [Fact]
    public void Compression_is_raw_deflate()
    {
        using var host = new HeadlessHost();
        // These bytes carry no zlib or gzip header, so a decompressor that expected one would
        // reject them.
        Assert.Equal("abc"u8, FileUtils.Decompress([0x4B, 0x4C, 0x4A, 0x06, 0x00]));
        Assert.Equal(new byte[500], host.Run(FileUtils.DecompressAsync(host.Run(FileUtils.CompressAsync(new byte[500])))));
    }
}
