namespace Aerovant.Content;

/// <summary>The z of each layer of the GUI. Smaller is in front; ordinary screens and the HUD stand at 0.</summary>
public static class Depths
{
    public const float Backdrop = 10;
    public const float PopUp = -100;

    /// <summary>A mark that must show over every part of the HUD, the minimap too, and behind pop-ups.</summary>
    public const float OverHud = -50;

    /// <summary>A panel over a whole screen while it is not ready: in front of its pop-ups, behind alerts.</summary>
    public const float Curtain = -300;

    /// <summary>An alert's parts stand this far in front of wherever its owner puts it.</summary>
    public const float Alert = -450;
    public const float Keyboard = -2000;
}
