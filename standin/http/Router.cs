namespace Orvane.Tavrenic.StandIn.Http;

/// <summary>
/// Picks a handler by method and path. A pattern's <c>{name}</c> segment stands for any one segment, and the handler gets
/// it decoded. Matching is done on the path as sent, so that an encoded slash in a player's name is not a separator.
/// </summary>
internal sealed class Router
{
    private readonly List<(string Method, string[] Pattern, Func<ReceivedRequest, string, Reply> Handle)> _routes = [];

    public void Get(string path, Func<ReceivedRequest, Reply> handle) => Get(path, (request, _) => handle(request));

    public void Post(string path, Func<ReceivedRequest, Reply> handle) => Post(path, (request, _) => handle(request));

    public void Get(string pattern, Func<ReceivedRequest, string, Reply> handle) => Add("GET", pattern, handle);

    public void Post(string pattern, Func<ReceivedRequest, string, Reply> handle) => Add("POST", pattern, handle);

    public void Put(string pattern, Func<ReceivedRequest, string, Reply> handle) => Add("PUT", pattern, handle);

    public Reply Answer(ReceivedRequest request)
    {
        var segments = request.Path.Split('/');
        foreach (var (method, pattern, handle) in _routes)
        {
            if (method != request.Method || !Fits(pattern, segments))
                continue;
            var variable = Array.FindIndex(pattern, IsVariable);
            return handle(request, variable < 0 ? "" : Uri.UnescapeDataString(segments[variable]));
        }

        return Reply.NotFound;
    }

    private void Add(string method, string pattern, Func<ReceivedRequest, string, Reply> handle) =>
        _routes.Add((method, pattern.Split('/'), handle));

    private static bool Fits(string[] pattern, string[] segments) =>
        pattern.Length == segments.Length
        && pattern.Zip(segments).All(pair => IsVariable(pair.First) ? pair.Second != "" : pair.First == pair.Second);

    private static bool IsVariable(string segment) => segment.StartsWith('{');
}
