namespace Orvane.SaveTools;

/// <summary>An id or a path that would lead a file elsewhere than where it belongs.</summary>
public sealed class UnsafePathException(string message) : IOException(message);
