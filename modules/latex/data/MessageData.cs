using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Orvane.LaTex.Tools;

namespace Orvane.LaTex.Data;

/// <summary>The envelope of every message to and from the maths page. Its members are named as on the wire.</summary>
/// <param name="type">The wire name of a <see cref="MessageType"/>.</param>
/// <param name="extension">A font size, or nothing.</param>
public sealed record MessageData(string type, string message = "", string extension = "")
{
    /// <exception cref="JsonException">The text is not a message.</exception>
    public static MessageData Parse(string json) => JsonConvert.DeserializeObject<MessageData>(json) is { type: not null } data
        ? new MessageData(data.type, data.message ?? "", data.extension ?? "")
        : throw new JsonSerializationException("The message has no type.");

    /// <summary>The type of a message; none for a text that is not one.</summary>
    public static string? TypeOf(string json)
    {
        try
        {
            return Parse(json).type;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool IsMessageValid(
        WebMessage received,
        [NotNullWhen(true)] out MessageData? data,
        MessageType type = MessageType.UPDATED,
        CancellationToken cancellationToken = default) =>
        IsMessageValid(received, out data, type.GetDescription(), cancellationToken);

    /// <summary>Whether this is the awaited reply and is still wanted. Logs diagnostics and unreadable messages.</summary>
    public static bool IsMessageValid(
        WebMessage received, [NotNullWhen(true)] out MessageData? data, string type, CancellationToken cancellationToken)
    {
        try
        {
            data = Parse(received.Text);
        }
        catch (JsonException exception)
        {
            Log.Exception(exception);
            data = null;
            return false;
        }

        return IsMessageValid(data, type, cancellationToken);
    }

    /// <inheritdoc cref="IsMessageValid(WebMessage, out MessageData?, string, CancellationToken)"/>
    public static bool IsMessageValid(MessageData data, string type, CancellationToken cancellationToken)
    {
        if (data.type == type && !cancellationToken.IsCancellationRequested)
            return true;
        if (data.type == MessageType.DEBUG.GetDescription())
            Log.Info(data.message);
        return false;
    }

    public string ToJson() => JsonConvert.SerializeObject(this);

    public bool TryParseSize(out int size)
    {
        var isNumber = float.TryParse(message, NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        size = (int)value;
        return isNumber;
    }
}
