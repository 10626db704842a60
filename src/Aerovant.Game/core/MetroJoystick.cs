namespace Aerovant.Game;

/// <summary>A record of a game pad's state, for a platform that reports its pad by writing here.</summary>
public static class MetroJoystick
{
    public static bool fixedThrottle;
    public static bool pressedA, pressedB, pressedY, pressedX;
    public static float LX, LY, RX, RY;
    public static bool DD, DU, DL, DR;
}
