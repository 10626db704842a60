/*
 * Switches the headset's rig between pointing controllers for menus and modelled hands for play,
 * and decides which hint stands at each button. SetFPSController records in shouldBeVisible
 * whether hands are wanted, and ShowCursor reads that to bring them back after a menu. When hands
 * come up, the current HUD type selects the hints; the tutorial methods can also be called
 * directly, and each passes a set for both hands through Hint.
 */
namespace Aerovant.Game;

/// <summary>The headset's rig: it centres the view, changes between controllers and hands, and writes the hints on them.</summary>
public sealed class VRManager : Component
{
    private const string Fire = "Trigger\nFire";
    private const string MenuAndBack = "Menu\nBack";
    private const string View = "Camera";
    private const string Voice = "Grip\nVOICE";
    private const string MoveAndRotate = "Move & Rotate";

    private static readonly HandHints RightOnFoot = new(Fire, MenuAndBack, Across: "", Along: "Rotate", Grip: Voice);

    public Node centerEyeAnchor = null!;
    public Camera leftEyeCamera = null!;
    public Node leftController = null!;
    public Node rightController = null!;
    public Node holder = null!;
    public Node pivot = null!;
    public MyHand leftHand = null!;
    public MyHand rightHand = null!;
    public Node? overlayCanvas;
    public Node? leftObjectHolder;
    public Node? rightObjectHolder;

    /// <summary>
    /// Shifts the holder by the gap between eye and pivot: with the pivot at height 2 and the eye
    /// at 1.5, it rises by 0.5. The eye lands on the pivot only if it moves along with the holder.
    /// Rotation stays as it is.
    /// </summary>
    public void ResetPosition() => holder.Position += pivot.Position - leftEyeCamera.Node.Position;

    /// <summary>Brings the pointing controllers up for a menu, or the hands back after it.</summary>
    public void ShowCursor(bool show)
    {
        Log.Info($"show cursor:{show}");
        // Showing the cursor leaves shouldBeVisible untouched, which is how the later call knows
        // whether to restore the hands. That call passes false for destroyObject, so a held
        // grenade survives the menu.
        if (show)
            ShowHands(false);
        else if (leftHand.shouldBeVisible)
            SetFPSController(true, false);
    }

    public void SetFPSController(bool fpsController, bool destroyObject)
    {
        Log.Info($"set fpscontroller:{fpsController}");
        ShowHands(fpsController);
        leftHand.shouldBeVisible = rightHand.shouldBeVisible = fpsController;
        if (destroyObject)
        {
            leftHand.DestroyHoldingObject();
            rightHand.DestroyHoldingObject();
        }

        // The hints need a HUD type; without a set screen it is null, and HintAtPersonView falls
        // back to the on-foot set.
        if (fpsController)
            HintAtPersonView(MyGameManager.Instance().getSetScreen()?.hudManager.HudType);
    }

    public void SetMenuTutorial() => Hint(right: new("Trigger\nSelect"), left: new(Primary: "Back"));

    public void SetAirplaneTutorial() => Hint(
        right: new(Fire, MenuAndBack, View, "Rudder", "Throtte", Voice),
        left: new("Trigger\nBomb", "Gear\nUp / Down", "Parachute", Along: MoveAndRotate, Grip: Voice));

    public void SetTankTutorial() =>
        Hint(right: new(Fire, MenuAndBack, View, "Aim", "Aim", Voice), left: new(Fire, Along: MoveAndRotate, Grip: Voice));

    public void SetHorseTutorial() =>
        Hint(right: new(Fire, MenuAndBack, Grip: Voice), left: new("Hold & Release\nGrenade", Along: MoveAndRotate, Grip: Voice));

    public void SetParachuterTutorial() => Hint(RightOnFoot, left: new(Grip: Voice));

    public void SetFPSTutorial() => Hint(RightOnFoot, left: new(Along: "Move", Grip: Voice));

    public void SetTargetTutorial() => Hint(RightOnFoot with { Secondary = View }, left: new(Grip: Voice));

    protected override void OnEnable()
    {
        overlayCanvas?.SetActive(false);
        SetMenuTutorial();
    }

    private void HintAtPersonView(CustomHudManager.HudTypeEnum? view)
    {
        Action hint = view switch
        {
            CustomHudManager.HudTypeEnum.targetHud => SetTargetTutorial,
            CustomHudManager.HudTypeEnum.horseHud or CustomHudManager.HudTypeEnum.bikeHud => SetHorseTutorial,
            CustomHudManager.HudTypeEnum.parachuterHud => SetParachuterTutorial,
            _ => SetFPSTutorial,
        };
        hint();
    }

    /// <summary>
    /// Rewrites both hands completely: a control left null has its label hidden, so nothing remains
    /// of the previous view's hints.
    /// </summary>
    private void Hint(HandHints right, HandHints left)
    {
        rightHand.Show(right);
        leftHand.Show(left);
    }

    /// <summary>
    /// Controllers and hands exclude each other, and the optional object holders follow the hands.
    /// </summary>
    private void ShowHands(bool hands)
    {
        leftController.SetActive(!hands);
        rightController.SetActive(!hands);
        leftHand.Node.SetActive(hands);
        rightHand.Node.SetActive(hands);
        leftObjectHolder?.SetActive(hands);
        rightObjectHolder?.SetActive(hands);
    }
}
