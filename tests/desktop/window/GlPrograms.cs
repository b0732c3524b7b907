using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Orvane.Tests.Desktop;

/// <summary>The programs and textures of the OpenGL context current on this thread, as the driver holds them.</summary>
internal static class GlPrograms
{
    private const uint ATTACHED_SHADERS = 0x8B85;

    /// <summary>Drivers number their objects from 1 upwards; far more than a test's window makes.</summary>
    private const uint MOST = 4096;

    private delegate byte IsProgram(uint program);

    private delegate void GetProgram(uint program, uint name, out int value);

    private delegate byte IsTexture(uint texture);

    public static uint[] All()
    {
        var isProgram = Function<IsProgram>("glIsProgram");
        return [.. Enumerable.Range(1, (int)MOST).Select(id => (uint)id).Where(id => isProgram(id) != 0)];
    }

    /// <summary>The textures, which the driver numbers as it does programs.</summary>
    public static uint[] Textures()
    {
        var isTexture = Function<IsTexture>("glIsTexture");
        return [.. Enumerable.Range(1, (int)MOST).Select(id => (uint)id).Where(id => isTexture(id) != 0)];
    }

    public static int AttachedShaders(uint program)
    {
        Function<GetProgram>("glGetProgramiv")(program, ATTACHED_SHADERS, out var count);
        return count;
    }

    private static T Function<T>(string name)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(SDL_GL_GetProcAddress(name) is var address && address != 0
            ? address : throw new InvalidOperationException($"OpenGL has no {name}."));
}
