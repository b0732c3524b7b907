namespace Orvane.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
