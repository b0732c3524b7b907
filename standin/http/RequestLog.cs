using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Tavrenic.StandIn.Http;

/// <summary>Remembers the latest requests, and writes them all to a file, without their headers or secret fields.</summary>
internal sealed class RequestLog
{
    private const string MASK = "***";

    /// <summary>Compared without case, underscores or hyphens, so that refresh_token and refreshToken are one name.</summary>
    private static readonly HashSet<string> SecretNames =
        ["code", "authcode", "password", "token", "accesstoken", "refreshtoken", "idtoken", "clientsecret"];

    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 256 };
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Queue<ReceivedRequest> _latest = [];
    private readonly FileInfo? _file;
    private readonly int _remembered;

    public RequestLog(string? file, int remembered)
    {
        _remembered = remembered;
        _file = file is null ? null : new FileInfo(file);
        _file?.Directory?.Create();
    }

    public IReadOnlyList<ReceivedRequest> Snapshot() => [.. _latest];

    public void Add(ReceivedRequest request)
    {
        _latest.Enqueue(request);
        if (_latest.Count > _remembered)
            _latest.Dequeue();
        if (_file is null)
            return;
        var target = request.Target.Split('?', 2) is [var path, var query] ? $"{path}?{MaskFields(query)}" : request.Target;
        var line = Json.Write(new { method = request.Method, target, body = MaskBody(request.Body) });
        File.AppendAllText(_file.FullName, line + "\n");
    }

    /// <summary>Whatever the declared type: a secret sent under the wrong one is a secret still.</summary>
    private static string MaskBody(string body)
    {
        if (!body.TrimStart().StartsWith('{') && !body.TrimStart().StartsWith('['))
            return MaskFields(body);
        try
        {
            using var document = JsonDocument.Parse(body, Reading);
            using var text = new MemoryStream();
            using (var writer = new Utf8JsonWriter(text, Writing))
                WriteMasked(writer, document.RootElement);
            return Encoding.UTF8.GetString(text.ToArray());
        }
        catch (JsonException)
        {
            // What cannot be read cannot be searched for secrets.
            return MASK;
        }
    }

    /// <summary>Property by property, so that a repeated name is masked each time.</summary>
    private static void WriteMasked(Utf8JsonWriter writer, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var property in element.EnumerateObject())
                {
                    writer.WritePropertyName(property.Name);
                    if (IsSecret(property.Name))
                        writer.WriteStringValue(MASK);
                    else
                        WriteMasked(writer, property.Value);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in element.EnumerateArray())
                    WriteMasked(writer, item);
                writer.WriteEndArray();
                break;
            default:
                element.WriteTo(writer);
                break;
        }
    }

    /// <summary>Fields of a form or a query, whose names are judged as the server reads them: decoded.</summary>
    private static string MaskFields(string encoded) => string.Join('&', encoded.Split('&').Select(field =>
        field.Split('=', 2) is [var name, _] && IsSecret(Decode(name)) ? $"{name}={MASK}" : field));

    private static string Decode(string encoded)
    {
        try
        {
            return Uri.UnescapeDataString(encoded.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return encoded;
        }
    }

    private static bool IsSecret(string name) =>
        SecretNames.Contains(name.Trim().Replace("_", "", StringComparison.Ordinal)
            .Replace("-", "", StringComparison.Ordinal).ToLowerInvariant());
}
