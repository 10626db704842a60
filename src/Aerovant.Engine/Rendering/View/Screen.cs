namespace Aerovant.Engine;

/// <summary>The picture's size in pixels, and what the game wishes of the window. Without a window it keeps its defaults.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen() => GameLoop.Resetting += () => (Width, Height, FullScreen, TargetFrameRate) = (DefaultWidth, DefaultHeight, false, 0);

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static bool FullScreen { get; set; }

    /// <summary>The most frames to draw in a second; 0 follows the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Called by the window, or by a test that stands in for one.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
