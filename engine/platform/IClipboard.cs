/*
 * Lets the game read and replace clipboard text through whichever implementation PlatformServices
 * holds.
 */
namespace Orvane.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}
