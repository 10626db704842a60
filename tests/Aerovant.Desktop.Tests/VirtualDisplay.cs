using System.Runtime.InteropServices;
using Aerovant.Testing;

namespace Aerovant.Desktop.Tests;

/// <summary>A virtual screen on which this process opens its own windows.</summary>
internal sealed class VirtualDisplay : VirtualScreen
{
    public VirtualDisplay() => Select(Name);

    /// <summary>Native libraries do not see the runtime's copy of the environment.</summary>
    public static void Select(string display)
    {
        Assert.Equal(0, SetEnvironment("DISPLAY", display, overwrite: 1));
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
    }

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string key, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
