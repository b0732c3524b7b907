/*
 * Holds the text in this object alone, as the default when a host supplies no clipboard.
 */
namespace Orvane.Engine.Platform;

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
