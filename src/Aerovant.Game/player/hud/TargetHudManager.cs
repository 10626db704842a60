namespace Aerovant.Game;

/// <summary>The HUD at a manned gun: minimap, sight, rounds, and the buttons that switch seats or leave.</summary>
public sealed class TargetHudManager : ViewHud
{
    private const float FadedAlpha = 0.4f;

    private static readonly Vector3 HeadsetMapPlace = new(-400, -335, 0);
    private static readonly Vector3 HeadsetPlace = new(0, 1, -850.143f);
    private static readonly Color RoundsColor = new(1, 0.9607843f, 0.40784314f, 1);

    public Node mapEnemy = null!;

    /// <summary>Holds both minimaps.</summary>
    public Node mapHolder = null!;
    public Node joystickHud = null!;
    public Label fireText = null!;

    /// <summary>Stands where the rounds are counted while the gun is a flak gun, which never runs out of shells.</summary>
    public Label endlessText = null!;
    public Picture targetTank = null!;
    public Picture targetGun = null!;
    public Node switchSeat = null!;
    public Node exitSeat = null!;

    /// <summary>Where the minimaps go while the gunner rides on somebody's vehicle.</summary>
    public Node seatedHolder = null!;

    private static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    public static void FireButtonPress() => Session.FireButtonPress();

    public static void SwitchSeat() => Session.SwitchSeat();

    /// <summary>Leaving somebody's vehicle is at once; a station of the field is left after a moment.</summary>
    public static void ExitSeat() =>
        Session.ExitSeat(immediate: Session.movingAirplane.rotor is { spawned: true, carrierParented: >= 0 });

    public override void InitHud()
    {
        joystickHud.SetActive(true);
        switchSeat.SetActive(false);
        exitSeat.SetActive(false);
        if (MyInputManager.isOculus)
        {
            targetTank.Node.SetActive(false);
            targetGun.Node.SetActive(false);
            mapHolder.LocalPosition = HeadsetMapPlace with { Z = mapHolder.LocalPosition.Z };
            Node.LocalPosition = HeadsetPlace;
            Node.LocalScale = new Vector3(0.001f);
        }
        else if (Session.movingAirplane.rotor is ParachuteMovement { lockedEngine: not null })
        {
            mapHolder.LocalPosition = seatedHolder.LocalPosition;
        }

        var central = SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.Team == 'b';
        mapEnemy.SetActive(central);
        map.SetActive(!central);
        fireText.Color = endlessText.Color = RoundsColor;
    }

    /// <summary>A machine gun counts its rounds; flak has no end of shells.</summary>
    public void ShowSight(bool machineGun)
    {
        targetGun.Node.SetActive(!MyInputManager.isOculus);
        targetGun.Color = SmartFoxManager.getAimColor();
        targetTank.Node.SetActive(false);
        fireText.Node.SetActive(machineGun);
        endlessText.Node.SetActive(!machineGun);
    }

    public void SetSeatButton(bool shown) => switchSeat.SetActive(shown);

    public void SetExitSeatButton(bool shown) => exitSeat.SetActive(shown);

    public bool IsSwitchShown() => switchSeat.ActiveSelf;

    public bool IsExitShown() => exitSeat.ActiveSelf;

    public override void setCloseUp(bool isCloseUp)
    {
        if (MyInputManager.isOculus)
            return;

        Log.Info($"isCloseup was:{isCloseUp}");
        joystickHud.SetActive(isCloseUp);
    }

    public override void setTransparent(bool transparent) => targetTank.Color = targetTank.Color with { A = transparent ? FadedAlpha : 1 };

    protected override void OnCreate() => InitHud();
}
