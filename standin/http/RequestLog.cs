using System.Text.RegularExpressions;

namespace Orvane.Tavrenic.StandIn.Http;

/// <summary>Remembers the latest requests, and writes them all to a file, without their headers or secret fields.</summary>
internal sealed partial class RequestLog
{
    private readonly Queue<ReceivedRequest> _latest = [];
    private readonly FileInfo? _file;
    private readonly int _remembered;

    public RequestLog(string? file, int remembered)
    {
        _remembered = remembered;
        _file = file is null ? null : new FileInfo(file);
        _file?.Directory?.Create();
    }

    [GeneratedRegex("(?<=(^|[?&])(code|password|refresh_token|access_token)=)[^&]*", RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue { get; }

    public IReadOnlyList<ReceivedRequest> Snapshot() => [.. _latest];

    public void Add(ReceivedRequest request)
    {
        _latest.Enqueue(request);
        if (_latest.Count > _remembered)
            _latest.Dequeue();
        if (_file is null)
            return;
        var line = Json.Write(new { method = request.Method, target = Mask(request.Target), body = Mask(request.Body) });
        File.AppendAllText(_file.FullName, line + "\n");
    }

    private static string Mask(string text) => SecretValue.Replace(text, "***");
}
