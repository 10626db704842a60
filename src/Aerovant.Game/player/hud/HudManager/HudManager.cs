/*
 * Holds the airplane HUD's parts and switches them as the flight goes on. The static press
 * handlers pass button presses to the current SetScreen, while the instance methods show a state
 * that their caller hands in. InitHud must have laid out the weapons before SetRocketOrBomb is
 * called, because that copies the fire button's state. Several parts come in pairs of which at
 * most one is shown, such as the two gunsights and the two key cards.
 */
namespace Aerovant.Game;

/// <summary>The HUD of the airplane. This file: its parts, and what changes on it during a flight.</summary>
public sealed partial class HudManager : ViewHud
{
    private const int MostBulletHoles = 5;
    private const float BulletHoleSpread = 140;
    private const float FadedAlpha = 0.4f;

    private static readonly Color myred = Color.FromBytes(205, 169, 157);
    private static readonly Color gearDownColor = Color.FromBytes(205, 50, 50);

    public Label spriteTextHeight = null!;
    public Label spriteTextSpeed = null!;
    public Label spriteTextFuel = null!;
    public Label bombsNumber = null!;
    public Label fireText = null!;
    public Label brakeText = null!;
    /// <summary>
    /// Takes the place of map for team 'b' in a connected match.
    /// </summary>
    public Node mapEnemy = null!;
    public Node mapbg = null!;
    public Node throttle = null!;
    public Slider speedArrow = null!;
    public Joystick leftJoystick = null!;
    public Node rudderHolder = null!;
    public Button gearSwitchButton = null!;
    public Node walkBt = null!;
    public Node brakeJoystick = null!;
    public Node fireJoystick = null!;
    public Node bombJoystick = null!;
    public Node fireIcon = null!;
    /// <summary>
    /// Stands in for the round counter, fireText, outside a connected match.
    /// </summary>
    public Node endlessRounds = null!;
    public Node legend = null!;
    public Node legendWithoutBailOut = null!;
    public Node bombHolder = null!;
    public Picture bombIcon = null!;
    public Picture firework = null!;
    public Picture targetHud = null!;
    public Picture oldTargetHud = null!;
    public Template[] glassShots = null!;

    private readonly List<Node> gunshots = [];

    /// <summary>
    /// Looked up anew at each use; a SetScreen must exist by then, as null is not handled.
    /// </summary>
    private static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    public static void FireButtonPress() => Session.FireButtonPress();

    public static void BombButtonPress() => Session.BombButtonPress();

    public static void BombPurchasePress() => Session.BombPurchasePress();

    public static void GearButtonPress() => Session.GearButtonPress();

    public static void BrakeButtonPress() => Session.SetBrakes();

    /// <summary>
    /// Only raises the flag; nothing in this class lowers it.
    /// </summary>
    public static void LeftRudderPress() => Session.leftRudderIsPressed = true;

    public static void RightRudderPress() => Session.rightRudderIsPressed = true;

    public static void WalkFromPlane()
    {
        // The button may still be on screen when the airplane is moving, so the condition is
        // tested at the press.
        if (Session.movingAirplane.IsSlowOnTheGround)
            Session.WalkFromPlane();
    }

    /// <summary>
    /// Shows the state only. BrakeButtonPress goes to the session and does not change these colours
    /// itself.
    /// </summary>
    public void SetBrakes(bool braking)
    {
        brakeText.Color = braking ? myred : Color.White;
        brakeJoystick.Require<Button>().Selected = braking;
    }

    /// <summary>
    /// A request to show is overruled on a TV or a headset.
    /// </summary>
    public void SetBrakeButton(bool shown) => brakeJoystick.SetActive(shown && !MyInputManager.isTV && !MyInputManager.isOculus);

    public void SetGearButton(bool shown, bool gearUp)
    {
        gearSwitchButton.Node.SetActive(shown);
        // Red stands for gear down. A button without an icon is still shown or hidden, just not
        // coloured.
        gearSwitchButton.Icon?.Color = gearUp ? Color.White : gearDownColor;
    }

    /// <summary>The card of keys that a pilot at a desk can read before he takes off. It names only the keys that work here.</summary>
    public void SetLegend(bool shown)
    {
        // Picks between the two cards: at a desk outside a match the one without bailing out
        // appears, on a device that is no desktop neither does, and shown = false hides both.
        var bailsOut = SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.isParachuterEnabled();
        legend.SetActive(shown && Device.IsDesktop && bailsOut);
        legendWithoutBailOut.SetActive(shown && Device.IsDesktop && !bailsOut);
    }

    public void SetWalkButton(bool shown) => walkBt.SetActive(shown);

    public bool IsWalkActive() => walkBt.ActiveSelf;

    /// <summary>Shows the weapon under the wings, as a button where there are buttons and else as an icon.</summary>
    public void SetRocketOrBomb(bool enableRocket)
    {
        // A headset gets the bomb icon even for rockets.
        var rocket = enableRocket && !MyInputManager.isOculus;
        // The fire button is active only where LayOutWeapons found on-screen buttons, so the bomb
        // button follows it. LayOutWeapons leaves both bomb parts hidden until this call.
        bombJoystick.SetActive(fireJoystick.ActiveSelf);
        bombHolder.SetActive(true);
        bombIcon.Visible = !rocket;
        firework.Node.SetActive(rocket);
    }

    /// <summary>One more bullet hole in the glass.</summary>
    public void hitVisuals()
    {
        // After five holes further hits leave the glass as it is, until RepairGunShots empties the
        // list.
        if (MyInputManager.isOculus || gunshots.Count >= MostBulletHoles)
            return;

        var hole = Rng.Pick(glassShots).Instantiate(Node);
        // Only the sideways place is random, up to 140 either way; the height stays that of the
        // template.
        hole.LocalPosition = hole.LocalPosition with { X = Rng.Range(-BulletHoleSpread, BulletHoleSpread) };
        hole.Rotate(0, 0, Rng.Range(0, 360));
        gunshots.Add(hole);
    }

    public void RepairGunShots()
    {
        gunshots.ForEach(hole => hole.DestroyNow());
        // Without this the destroyed holes would still count towards the limit and no new ones
        // could appear.
        gunshots.Clear();
    }

    /// <summary>Takes the gunsight away and fades the stick, for the chase view and while the camera is dragged.</summary>
    public override void setTransparent(bool transparent)
    {
        leftJoystick.Alpha = transparent ? FadedAlpha : 1;
        // OldTarget decides which one of the two gunsights is lit. On a headset neither is,
        // whatever the caller asks.
        var sighted = !transparent && !MyInputManager.isOculus;
        oldTargetHud.Node.SetActive(sighted && SmartFoxManager.Instance.OldTarget);
        targetHud.Node.SetActive(sighted && !SmartFoxManager.Instance.OldTarget);
    }

    /// <summary>On a headset, clears the view for a menu.</summary>
    public void HideHUDForOculus(bool hide)
    {
        if (!MyInputManager.isOculus)
            return;

        Log.Info($"HudManager hiding for oculus:{hide}");
        mapbg.SetActive(!hide);
        Session.movingAirplane.dotInMap.SetActive(!hide);
        // Brings the weapon's icon back after the menu. Passing false loses nothing, as a headset
        // does not show the rocket.
        if (!hide)
            SetRocketOrBomb(false);
    }
}
