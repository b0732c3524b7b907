using static SDL.SDL3;

namespace Orvane.Tavrenic.Desktop.Services;

internal static class SdlOpener
{
    /// <summary>The escaped address goes to the system's handler as one argument, through no shell.</summary>
    public static void Launch(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"The system could not open a {address.Scheme} address: {SDL_GetError()}");
    }
}
