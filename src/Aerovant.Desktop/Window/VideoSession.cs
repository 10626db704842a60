namespace Aerovant.Desktop;

/// <summary>
/// Which display server the window goes to. Left to itself, the window layer tries Wayland first wherever its library is
/// installed, and complains on the console before it falls back to X11 on a machine that has no Wayland session.
/// </summary>
internal static class VideoSession
{
    /// <summary>Null leaves the choice to the window layer: a player's own setting, or a session that speaks Wayland.</summary>
    public static string? DriverFor(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || IsSet(environment("SDL_VIDEO_DRIVER")) || IsSet(environment("WAYLAND_DISPLAY")))
            return null;

        // Without DISPLAY either, X11 fails too, and the game says that it found no display.
        return "x11";
    }

    private static bool IsSet(string? value) => !string.IsNullOrEmpty(value);
}
