using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Aerovant.Desktop.Tests;

/// <summary>An X server of the test's own, on which this process opens its windows.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp") { RedirectStandardOutput = true })!;

    private readonly string name;

    public VirtualDisplay()
    {
        name = ":" + server.StandardOutput.ReadLine();
        Select(name);
    }

    /// <summary>Native libraries do not see the runtime's copy of the environment.</summary>
    public static void Select(string display)
    {
        Assert.Equal(0, SetEnvironment("DISPLAY", display, overwrite: 1));
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <summary>Works the pointer and the keys from outside, as a person would.</summary>
    public void Send(string xdotoolArguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", xdotoolArguments) { Environment = { ["DISPLAY"] = name } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string key, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
