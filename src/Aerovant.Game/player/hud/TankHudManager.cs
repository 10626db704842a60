/*
 * Sets up the tank view for the flat screen or the headset. OnCreate runs InitHud, which may run
 * again because it assigns fixed values and adds nothing to earlier ones. Fire presses go on to
 * the battle screen, and setTransparent fades only the sight.
 */
namespace Aerovant.Game;

/// <summary>The tank view's HUD: the two thumb sticks, the fire button, the minimap of the player's side, and the sight.</summary>
public sealed class TankHudManager : ViewHud
{
    private const float FadedAlpha = 0.4f;
    private const float HeadsetScale = 0.001f;

    private static readonly Vector2 HeadsetMapPlace = new(-400, -335);
    private static readonly Vector3 HeadsetPanelPlace = new(0, 1, -850.143f);

    public Node mapEnemy = null!;
    public Node joystickHud = null!;
    public Widget targetGUI = null!;
    public Joystick leftJoystick = null!;
    public Joystick rightJoystick = null!;

    public override void InitHud()
    {
        if (MyInputManager.isOculus)
        {
            joystickHud.SetActive(false);
            // Both maps get the same spot, and the depth of mapEnemy, so either one appears in the
            // same place.
            foreach (var minimap in (Node[])[map, mapEnemy])
                minimap.LocalPosition = new Vector3(HeadsetMapPlace, mapEnemy.LocalPosition.Z);
            Node.LocalPosition = HeadsetPanelPlace;
            Node.LocalScale = new Vector3(HeadsetScale);
            return;
        }

        joystickHud.SetActive(true);
        bool central = SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.Team == 'b';
        mapEnemy.SetActive(central);
        map.SetActive(!central);
        // The setting governs only the sticks; the rest of joystickHud stays on without them.
        bool thumbs = SmartFoxManager.Instance.displayScreenJoystickForNonAirplane;
        leftJoystick.Node.SetActiveWithDescendants(thumbs);
        rightJoystick.Node.SetActiveWithDescendants(thumbs);
    }

    /// <summary>
    /// Does nothing while there is no battle screen.
    /// </summary>
    public void FireButtonPress() => Battle.Screen?.FireButtonPress();

    /// <summary>
    /// Changes the alpha alone, so the sight keeps its colour.
    /// </summary>
    public override void setTransparent(bool transparent) => targetGUI.Color = targetGUI.Color with { A = transparent ? FadedAlpha : 1 };

    protected override void OnCreate() => InitHud();
}
