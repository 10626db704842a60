/*
 * Swaps the hub's controller for one that fits a newly spawned vehicle or person, together with
 * its HUD labels, camera target and field of view. DelayedStart does this for the first vehicle
 * and runs its body only once; later changes call ChangeMovingCharacter directly, which branches
 * by HUD type. A held flag is detached before the branch and hung on the new controller after it.
 * The label fields point at the HUD taken last and are null until then, which is why they are
 * written with a null check.
 */
namespace Aerovant.Game;

// Changing from one vehicle to the next.
public sealed partial class MovingAirplane
{
    private const float AirplaneFieldOfView = 48;

    public Joystick? leftJoystick { get; set; }

    public Label? spriteTextSpeed { get; private set; }

    public Label? spriteTextHeight { get; private set; }

    public Label? spriteTextFuel { get; private set; }

    public Label? bombText { get; private set; }

    public Label? fireText { get; private set; }

    /// <summary>The first take-over of the scene.</summary>
    public void DelayedStart(Node newchar)
    {
        if (initialized)
            return;

        ChangeMovingCharacter(newchar, Vector3.Zero, CustomHudManager.HudTypeEnum.airplaneHud);
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            numberOfBombs = initNumberOfBombs;
            network.InitWithoutRelocating();
        }

        bombText?.Text = $"{numberOfBombs}";
        foreach (var scenery in distanceObjects)
            AddDistanceObject(scenery);
        // Set last, because OnFixedStep does nothing until it is true and so starts only when the
        // vehicle and the scenery list are ready.
        initialized = true;
    }

    /// <summary>Takes a vehicle over, with any flag that the player holds. A view without a controller keeps the present one.</summary>
    public void ChangeMovingCharacter(Node newchar, Vector3 position, CustomHudManager.HudTypeEnum hudType)
    {
        // The flag is unhooked before the old vehicle goes, since as its child it would be
        // destroyed with it.
        var flag = network.GiveMyHoldingFlag().OrNull();
        flag?.Node.SetParent(null);
        if (MyInputManager.isOculus && MyGameManager.Instance().ovrCamera is { } rig)
        {
            rig.SetFPSController(false, true);
            rig.SetAirplaneTutorial();
        }

        switch (hudType)
        {
            case CustomHudManager.HudTypeEnum.airplaneHud:
                TakeOverAirplane(newchar);
                break;
            case CustomHudManager.HudTypeEnum.parachuterHud:
                InitMovingCharacterParachute(newchar);
                break;
            case CustomHudManager.HudTypeEnum.fpsHud:
                InitMovingCharacterFPS(newchar, position);
                break;
            case CustomHudManager.HudTypeEnum.tankHud or CustomHudManager.HudTypeEnum.horseHud or CustomHudManager.HudTypeEnum.bikeHud:
                TakeOverGroundVehicle(newchar);
                break;
        }

        // The "or" belongs to the pattern, so the test after && applies to both HUD types: with
        // isOculus set, neither changes the field of view.
        if (hudType is CustomHudManager.HudTypeEnum.parachuterHud or CustomHudManager.HudTypeEnum.fpsHud && !MyInputManager.isOculus)
            MyGameManager.Instance().ChangeFieldOfView = PersonFieldOfView;

        // Read after the switch, because rotor belongs to whichever controller is present by then;
        // without one the value is false.
        screenManager.dualGun = rotor?.dualGun ?? false;
        if (flag is not null)
            PickupFlag(flag);
    }

    public void TakeInstrumentsOf(HudManager hud)
    {
        (leftJoystick, fireText, bombText) = (hud.leftJoystick, hud.fireText, hud.bombsNumber);
        (spriteTextSpeed, spriteTextHeight, spriteTextFuel) = (hud.spriteTextSpeed, hud.spriteTextHeight, hud.spriteTextFuel);
    }

    /// <summary>
    /// Only these three controllers carry a flag. For another kind, or when the vehicle is no
    /// longer in the room and Live is null, the flag is left as it is and an error is logged.
    /// </summary>
    public void PickupFlag(FlagController flag)
    {
        if (Live is not (MovingCharacterAirplane or MovingCharacterParachuter or MovingCharacterFPS) || Live is not { } controller)
        {
            Log.Error("error! I should had picked the flag but movingCharacter was none of these");
            return;
        }

        flag.Node.SetParent(controller.rotor.flagHolder);
        flag.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        flag.Node.LocalScale = Vector3.One;
        if (controller is MovingCharacterAirplane)
            flag.FastTrail();
    }

    /// <summary>
    /// The old vehicle must go first, because DiscardVehicle despawns sc.currentPlane, which has to
    /// be the old one still. The counters come after the new controller is set, since their numbers
    /// are read through it.
    /// </summary>
    private void TakeOverAirplane(Node airplane)
    {
        DiscardVehicle();
        sc.InitAirplane(SmartFoxManager.airplaneIndex, airplane);
        TakeInstrumentsOf(screenManager.hudManager.airplaneHud);

        movingCharacter = Node.Add(new MovingCharacterAirplane(this, airplane.Require<PropellerManager>()));
        movingCharacter.InitializeCharacter();
        movingCharacter.closeUp = !sc.display;
        SetTargetToFollow(EyePointOf(airplane, movingCharacter.rotor.oculusHeadp));
        ShowCounters();
        if (!MyInputManager.isOculus)
            MyGameManager.Instance().ChangeFieldOfView = AirplaneFieldOfView;
    }

    /// <summary>The pilot's eye on the airplane's smoothed pose, so that the view does not shake with the physics steps.</summary>
    private static Node EyePointOf(Node airplane, Node head)
    {
        if (MyInputManager.isOculus)
            return head;

        var eye = (airplane.Get<MyNetworkRigidbody>()?.InterpolationTarget ?? airplane).AddChild("targetHolder");
        // Placed in world space, so the eye starts exactly at the head but from then on moves with
        // the smoothed parent.
        eye.Position = head.Position;
        return eye;
    }

    /// <summary>
    /// An airplane replaced by another is despawned at once, not parked or delayed as in
    /// ReleaseAirplane. In that case movingCharacter still refers to the destroyed controller on
    /// return, so the caller has to assign the new one straight away.
    /// </summary>
    private void DiscardVehicle()
    {
        if (movingCharacter is not MovingCharacterAirplane old)
        {
            DestroyCurrentMovingCharacter(destroyMovingCharacter: true, createReleasedAirplane: true, withoutwait: false);
            return;
        }

        // Control is released only while the vehicle can still be asked; the controller itself is
        // destroyed either way.
        Live?.ReleaseControl();
        MyGameManager.Instance().Despawn(sc.currentPlane.OrNull());
        old.DestroyNow();
    }

    private void ShowCounters()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return;

        fireText?.Text = $"{numberOfFires}";
        fireText?.Node.SetActive(true);
        bombText?.Text = $"{numberOfBombs}";
    }
}
