namespace Aerovant.Game;

/// <summary>Knows which view the player has, and keeps the one HUD that belongs to it.</summary>
public sealed partial class CustomHudManager : Component
{
    /// <summary>The cockpit's panel is at arm's length.</summary>
    private const float CockpitNearClip = 0.1f;

    public SetScreen screen = null!;
    public OilTankStatusScript? oilTankStatus;
    public Node coins = null!;
    public Node notForOuya = null!;
    public Label missionTimer = null!;
    public Node? carriersHuds;

    private ViewHud? hud;
    private string? hudTemplate;

    public enum HudTypeEnum
    {
        airplaneHud,
        parachuterHud,
        fpsHud,
        tankHud,
        horseHud,
        bikeHud,
        targetHud,
    }

    public HudTypeEnum HudType
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SwitchView();
        }
    }

    public HudManager airplaneHud => (HudManager)HudOf(HudTypeEnum.airplaneHud);

    public TankHudManager tankHud => (TankHudManager)HudOf(HudTypeEnum.tankHud);

    public TargetHudManager targetHud => (TargetHudManager)HudOf(HudTypeEnum.targetHud);

    public Node map => HudOf(HudType).map;

    /// <summary>The HUD of the person's views, while one of them is shown.</summary>
    public PersonHudManager? personHud => isPersonBikeOrHorseView() ? HudOf(HudType) as PersonHudManager : null;

    public bool isAirplaneCockpit() => HudType == HudTypeEnum.airplaneHud;

    public bool isParachuterView() => HudType == HudTypeEnum.parachuterHud;

    public bool isFPSView() => HudType == HudTypeEnum.fpsHud;

    public bool isTankView() => HudType == HudTypeEnum.tankHud;

    public bool isHorseView() => HudType == HudTypeEnum.horseHud;

    public bool isBikeView() => HudType == HudTypeEnum.bikeHud;

    public bool isTargetView() => HudType == HudTypeEnum.targetHud;

    public bool isFpsOrParachuteView() => isParachuterView() || isFPSView();

    public bool isPersonBikeOrHorseView() => isFpsOrParachuteView() || isHorseView() || isBikeView();

    public void setTransparent(bool transparent)
    {
        if (!isPersonBikeOrHorseView())
            hud?.setTransparent(transparent);
    }

    /// <summary>Close up, the player sees his gunsight and his cockpit in place of his vehicle.</summary>
    public void setCloseUp(bool isCloseUp)
    {
        hud?.setCloseUp(isCloseUp);
        if (!MyInputManager.isOculus)
            setTransparent(!isCloseUp);
        screen.airplayer.DisplayAirplane(!isCloseUp);
        screen.movingAirplane.closeUp = isCloseUp;
    }

    /// <summary>Lets the camera see what is right before it, for as long as it sits in a cockpit.</summary>
    public void FitNearClip(bool inCockpit)
    {
        if (!MyInputManager.isOculus)
            MyGameManager.Instance().getMainCamera()?.Near = inCockpit ? CockpitNearClip : Describe(HudType).NearClip;
    }

    public void HideHUDForOculus(bool hide) => (hud as HudManager)?.HideHUDForOculus(hide);

    protected override void OnStart()
    {
        if (MyInputManager.isTV || MyInputManager.isOculus)
            notForOuya.SetActive(false);
        missionTimer.Node.SetActive(SmartFoxManager.IsMultiplayerAndConnected);
        coins.SetActive(SmartFoxManager.IsMultiplayerAndConnected);
    }

    private static (string Template, float NearClip) Describe(HudTypeEnum view) => view switch
    {
        HudTypeEnum.airplaneHud => ("preGuiAirplane", 2.5f),
        HudTypeEnum.tankHud => ("preGuiTank", 0.3f),
        HudTypeEnum.targetHud => ("preGuiTarget", 0.45f),
        _ => ("preGuiPerson", 0.1f),
    };

    private void SwitchView()
    {
        screen.CleanCrashUIInfo();
        screen.movingAirplane.network.level.SetFPSView(isPersonBikeOrHorseView());
        if (!isPersonBikeOrHorseView())
            screen.nearCamera.Node.SetActive(false);
        FitNearClip(inCockpit: false);

        HudOf(HudType).InitHud();
        setTransparent(false);
        screen.dualGun = screen.movingAirplane.rotor?.dualGun ?? false;
    }

    /// <summary>A view's HUD, made on first use in place of any other. The dots and icons on the old one's map go with it.</summary>
    private ViewHud HudOf(HudTypeEnum view)
    {
        var template = Describe(view).Template;
        if (hud is not null && hudTemplate == template)
            return hud;

        hud?.Node.DestroyNow();
        var root = Assets.Require<Template>(template).Build();
        (hud, hudTemplate) = (root.Require<ViewHud>(), template);
        Node.AddChild(root);
        return hud;
    }
}
