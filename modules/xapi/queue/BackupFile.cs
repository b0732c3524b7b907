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
    private string? _written;

    private static Preferences Preferences => Runtime.Current.Preferences;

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
            else
                UnreadableFiles.Current.Note(_path);
        }
        catch (Exception exception) when (exception.IsFileFailure()
            || exception is JsonException or SerializationException or NotSupportedException or DecoderFallbackException)
        {
            Log.Error($"Failed to deserialize. Reason: {exception.Message} ({_path})");
            UnreadableFiles.Current.Note(_path);
        }
    }

    /// <summary>Most batches leave the content as it was, and then the disk is left alone.</summary>
    public void Save(object? content)
    {
        var json = StatementJson.WriteTagged(content);
        if (json == _written && FileUtils.Exists(_path))
            return;
        try
        {
            FileUtils.WriteFile(Frame(json), _path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"The backup {name} could not be written: {exception.Message}");
            return;
        }
        _written = json;

        // Were it left for the quit, a crash would leave the new file with the old digest.
        Preferences.SetText(digestPreference, XAPITools.Encrypt(json));
        Preferences.Flush();
    }

    public void Delete() => FileUtils.Delete(_path);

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

    private static string Unframe(byte[] bytes) => NrbfDecoder.Decode(new MemoryStream(bytes)) is PrimitiveTypeRecord<string> text
        ? text.Value
        : throw new SerializationException("The stream does not hold a text.");

    private bool MatchesDigest(string json)
    {
        var (stored, computed) = (Preferences.GetText(digestPreference), XAPITools.Encrypt(json));
        if (!Preferences.Has(digestPreference) || stored == computed)
            return true;
        Log.Info(mismatchMessage);
        Log.Info(stored);
        Log.Info(computed);
        return false;
    }
}
