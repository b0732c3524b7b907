/*
 * Passes text straight to and from SDL's clipboard, keeping no copy.
 */
using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Services;

internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
