using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Newtonsoft.Json;
using Orvane.SaveTools;

namespace Orvane.XAPI;

/// <summary>Tagged JSON, framed as the one string of an MS-NRBF stream, with its digest in a preference.</summary>
internal sealed class BackupFile(string name, string digestPreference, string mismatchMessage)
{
    private const byte HEADER_RECORD = 0;
    private const byte STRING_RECORD = 6;
    private const byte END_RECORD = 11;
    private const int ROOT_ID = 1;
    private const int NO_HEADER_ID = -1;
    private const int MAJOR_VERSION = 1;
    private const int MINOR_VERSION = 0;

    private readonly string _path = StatementManager.DATAPATH + name;

    // A save off the main loop may still be writing when the next one starts, or when the quit saves at once. So the file and
    // its digest are written together, one save at a time, and a content is never written after a newer one.
    private readonly Lock _writing = new();
    private long _saves;
    private long _lastWritten;
    private string? _writtenJson;
    private Task _lastWrite = Task.CompletedTask;

    /// <summary>The content of the newest save asked for, written or on its way.</summary>
    private string? _asked;

    private static Preferences Preferences => Runtime.Current.Preferences;

    /// <summary>The digest of a content on its way to the disk, until it is there.</summary>
    private string PendingDigest => digestPreference + "Pending";

    /// <summary>
    /// Hands the stored JSON to <paramref name="restore"/>, unless there is no file or its digest is wrong. Damage is logged,
    /// also what <paramref name="restore"/> reports as a <see cref="JsonException"/>.
    /// </summary>
    public void Load(Action<string> restore)
    {
        // A file that is not restored is set aside at the next save, for whoever can recover its statements.
        try
        {
            if (!FileUtils.Exists(_path))
                return;
            if (Unframe(FileUtils.ReadToBytes(_path)) is var json && MatchesDigest(json))
                restore(json);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Error($"Failed to deserialize. Reason: {exception.Message} ({_path})");
            UnreadableFiles.Current.Note(_path);
        }
    }

    /// <summary>
    /// As <see cref="Load"/>, but the file is read, checked against its digest and handed to <paramref name="read"/> off the
    /// main loop, where the start's read of the queue's backup held a frame for 10 to 30 ms; <paramref name="restore"/> then
    /// takes what it made, on the main loop. A write or a delete of the file asked meanwhile wins: nothing is restored.
    /// </summary>
    public async Task LoadInBackground<T>(Func<string, T> read, Action<T> restore, CancellationToken cancellation)
    {
        var (kept, digests, saves) = (VanishedSaves.Current, StoredDigests(), _saves);
        try
        {
            var loaded = await Background.Run(() => ReadChecked(kept, digests, read));
            if (cancellation.IsCancellationRequested || saves != _saves || loaded is not var (computed, value))
                return;
            if (IsVouchedFor(digests, computed))
                restore(value!);
            else
                Mismatched(digests, computed);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Error($"Failed to deserialize. Reason: {exception.Message} ({_path})");
            UnreadableFiles.Current.Note(_path);
        }
    }

    /// <summary>Most batches leave the content as it was, and then the disk is left alone. Written before it returns.</summary>
    public void Save(object? content)
    {
        var json = Json(content);
        FileTurn? turn = null;
        Content? save = null;
        try
        {
            var fullPath = FileUtils.PrepareWrite(_path);
            (save, turn) = Ask(json);
            if (!Write(save, turn, fullPath))
                return;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Refused(save ?? Contents(json), exception);
            return;
        }
        finally
        {
            turn?.Settle();
        }
        UnwrittenFiles.Current.Written(_path);
    }

    /// <summary>
    /// As <see cref="Save"/>, but only the content is read on the main loop: the file and its digest follow off it. Ends when
    /// the content is on the disk, or was refused; a content already on its way ends with that write.
    /// </summary>
    public Task SaveInBackground(object? content)
    {
        var json = Json(content);

        // Not waiting for a write of the file on its way: it holds that content, and the main loop would wait for the disk.
        if (json == _asked && File.Exists(FolderUtils.GetFullPath(_path)))
            return _lastWrite;
        return _lastWrite = WriteInBackground(json);
    }

    private async Task WriteInBackground(string json)
    {
        Content? save = null;
        try
        {
            var (fullPath, setAside) = FileUtils.PrepareWriteElsewhere(_path);
            (save, var turn) = Ask(json);
            var written = DiskWrites.Run(
                _path,
                () =>
                {
                    setAside.Run();
                    return Write(save, turn, fullPath);
                },
                ended: turn.Settle);
            if (!await Background.Run(() => written))
                return;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Refused(save ?? Contents(json), exception);
            return;
        }
        UnwrittenFiles.Current.Written(_path);
    }

    public void Delete()
    {
        lock (_writing)
        {
            (_lastWritten, _writtenJson, _asked) = (++_saves, null, null);
            FileUtils.Delete(_path);
        }
    }

    private static string Json(object? content) => content is TaggedJson written ? written.Text : StatementJson.WriteTagged(content);

    /// <summary>The file's place among its writes is taken last, once nothing more can fail on the main loop.</summary>
    private (Content Save, FileTurn Turn) Ask(string json) => (Contents(json), DiskWrites.Ask(FolderUtils.GetFullPath(_path)));

    private Content Contents(string json)
    {
        _asked = json;
        return new Content(json, Frame(json), ++_saves, Preferences, XAPITools.DigestKey);
    }

    /// <summary>On any thread. Tells whether it wrote: not when the file holds a newer content, or this one already.</summary>
    private bool Write(Content save, FileTurn turn, string fullPath)
    {
        lock (_writing)
        {
            if (save.Order < _lastWritten)
                return false;
            if (save.Json == _writtenJson && File.Exists(fullPath))
            {
                // An older save still on its way must not replace it.
                _lastWritten = save.Order;
                return false;
            }
            // The new digest is stored beside the old one before the file is replaced, and takes its place after: whenever the
            // game is killed, one of them vouches for the file on the disk, and its statements are not set aside.
            var digest = XAPITools.Encrypt(save.Json, save.DigestKey);
            save.Preferences.SetText(PendingDigest, digest);
            save.Preferences.Flush();
            if (!turn.Write(fullPath, save.Framed))
                return false;
            (_lastWritten, _writtenJson) = (save.Order, save.Json);

            // Were it left for the quit, a crash would leave the new file with the old digest.
            save.Preferences.SetText(digestPreference, digest);
            save.Preferences.Remove(PendingDigest);
            save.Preferences.Flush();
            return true;
        }
    }

    private void Refused(Content save, Exception refusal)
    {
        // The refusal is announced as any other. But written later by another file's write, without its digest, the content
        // would discard the whole backup at the next load: the list keeps it, for the queue's next save.
        var unwritten = UnwrittenFiles.Current;
        unwritten.Refused(_path, refusal, kept: null);
        unwritten.Forget(_path);
        Log.Error($"The backup {name} could not be written: {refusal.Message}");
        if (_asked == save.Json)
            _asked = null;
    }

    private static byte[] Frame(string text)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(HEADER_RECORD);
        writer.Write(ROOT_ID);
        writer.Write(NO_HEADER_ID);
        writer.Write(MAJOR_VERSION);
        writer.Write(MINOR_VERSION);
        writer.Write(STRING_RECORD);
        writer.Write(ROOT_ID);
        writer.Write(text);
        writer.Write(END_RECORD);
        return stream.ToArray();
    }

    /// <summary>
    /// Frames a text, reads it back and digests it, on whatever thread calls it: the start's first backup read would otherwise
    /// pay, in one frame, for the stream's decoder and the cipher starting up.
    /// </summary>
    internal static void WarmUp()
    {
        const string SAMPLE = "[]";
        if (Unframe(Frame(SAMPLE)) != SAMPLE)
            throw new SerializationException("A framed text does not read back.");
        _ = XAPITools.Encrypt(SAMPLE, SAMPLE);
    }

    private static string Unframe(byte[] bytes) => NrbfDecoder.Decode(new MemoryStream(bytes)) is PrimitiveTypeRecord<string> text
        ? text.Value
        : throw new SerializationException("The stream does not hold a text.");

    private static bool IsDamage(Exception exception) => exception.IsFileFailure()
        || exception is JsonException or SerializationException or NotSupportedException or DecoderFallbackException;

    private bool MatchesDigest(string json)
    {
        var (digests, computed) = (StoredDigests(), XAPITools.Encrypt(json));
        if (IsVouchedFor(digests, computed))
            return true;
        Mismatched(digests, computed);
        return false;
    }

    /// <summary>Taken on the main loop, which the preferences and the key belong to.</summary>
    private Digests StoredDigests() => new(
        Preferences.Has(digestPreference), Preferences.GetText(digestPreference),
        Preferences.Has(PendingDigest) ? Preferences.GetText(PendingDigest) : null, XAPITools.DigestKey);

    private static bool IsVouchedFor(Digests digests, string computed) =>
        !digests.IsStored || digests.Stored == computed || (digests.Pending != null && digests.Pending == computed);

    private void Mismatched(Digests digests, string computed)
    {
        Log.Info(mismatchMessage);
        Log.Info(digests.Stored);
        Log.Info(computed);
        UnreadableFiles.Current.Note(_path);
    }

    /// <summary>
    /// Off the main loop: null when there is no file; otherwise its digest, and what <paramref name="read"/> made of it when
    /// the digest vouches for it.
    /// </summary>
    private (string Computed, T? Value)? ReadChecked<T>(VanishedSaves kept, Digests digests, Func<string, T> read)
    {
        if (!FileUtils.Exists(_path))
            return null;
        var json = Unframe(FileUtils.ReadToBytes(_path, FileUtils.RECORD_BOUND, kept));
        var computed = XAPITools.Encrypt(json, digests.Key);
        return (computed, IsVouchedFor(digests, computed) ? read(json) : default);
    }

    /// <summary>The digests that vouch for the file, and the key that digests it.</summary>
    private sealed record Digests(bool IsStored, string Stored, string? Pending, string Key);

    /// <summary>A content already written in the tagged form.</summary>
    internal sealed record TaggedJson(string Text);

    /// <summary>All that a write needs, taken when it is asked: the writer thread belongs to no game.</summary>
    private sealed record Content(string Json, byte[] Framed, long Order, Preferences Preferences, string DigestKey);
}
