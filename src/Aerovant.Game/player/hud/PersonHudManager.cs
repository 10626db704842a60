/*
 * Lays out the HUD for walking, riding and the parachute, for both the flat screen and the
 * headset. OnCreate sets the sight and the ammunition counter for a match or for play outside one,
 * and InitHud picks the side's map and, on a headset, places the whole panel in the world. Both
 * read the current view type through Session, so they have to run after the view has changed for
 * the grenades and key legends to match it. setCloseUp later moves the counter onto the fire icon.
 */
namespace Aerovant.Game;

/// <summary>The HUD of the person's views, and of the horse and the motorbike: maps, the sight, counters and the thumb stick.</summary>
public sealed class PersonHudManager : ViewHud
{
    private const float CounterSize = 30;

    private static readonly Vector3 HeadsetCounterPlace = new(385, -255, 0);
    private static readonly Vector2 CounterPlace = new(-332, -108);
    private static readonly Vector3 HeadsetPanelPlace = new(0, 1, -850.143f);
    private static readonly Color CounterColor = new(1, 0.9607843f, 0.40784314f, 1);
    private const float HeadsetPanelScale = 0.001f;
    private const float HeadsetMapHeight = -335;

    public Node mapEnemy = null!;
    public Node bombButton = null!;
    public Label bombText = null!;
    public Label fireText = null!;
    public Picture targetSprite = null!;
    public Node targetHud = null!;
    public Joystick leftJoystick = null!;
    public Node fireIcon = null!;

    /// <summary>The keys on foot and in the saddle, and the fewer keys under the canopy.</summary>
    public Node legend = null!;
    public Node canopyLegend = null!;

    /// <summary>
    /// Null while there is no game manager or screen. The view type is then null as well, and the
    /// checks below fall to their default branch.
    /// </summary>
    private static SetScreen? Session => MyGameManager.Instance()?.getSetScreen().OrNull();

    /// <summary>
    /// The three view types form one pattern, so the headset test and the player's setting apply to
    /// all of them. A null session matches none and gives false.
    /// </summary>
    private static bool ThumbStickWanted =>
        !MyInputManager.isOculus && Session?.hudManager.HudType is CustomHudManager.HudTypeEnum.fpsHud
            or CustomHudManager.HudTypeEnum.horseHud or CustomHudManager.HudTypeEnum.bikeHud
        && SmartFoxManager.Instance.displayScreenJoystickForNonAirplane;

    public static void FireButtonPress() => Session?.FireButtonPress();

    public static void BombButtonPress() => Session?.BombButtonPress();

    public override void InitHud()
    {
        bool central = SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.Team == 'b';
        mapEnemy.SetActive(central);
        map.SetActive(!central);

        // One panel serves the soldier, the horseman and the motorcyclist: the grenades follow the view it shows now.
        ShowGrenadesOfTheView();
        ShowKeysOfTheView();
        if (!MyInputManager.isOculus)
            return;

        // Each map's parent is moved, not the map. X and Z come from the parent of mapEnemy for
        // both, so the two sides' maps end up in the same place.
        foreach (var chart in new[] { map, mapEnemy })
            chart.Parent!.LocalPosition = new Vector3(mapEnemy.Parent!.LocalPosition.X, HeadsetMapHeight, mapEnemy.Parent.LocalPosition.Z);
        Node.LocalPosition = HeadsetPanelPlace;
        Node.LocalScale = new Vector3(HeadsetPanelScale);
    }

    private void ShowKeysOfTheView()
    {
        // With no session the comparison is false, and the ordinary legend shows.
        bool floats = Session?.hudManager.HudType == CustomHudManager.HudTypeEnum.parachuterHud;
        legend.SetActive(!floats);
        canopyLegend.SetActive(floats);
    }

    public override void setTransparent(bool transparent)
    {
    }

    /// <summary>
    /// The argument is only logged: true and false lead to the same layout.
    /// </summary>
    public override void setCloseUp(bool isCloseUp)
    {
        if (MyInputManager.isOculus)
            return;

        Log.Info($"isCloseup was:{isCloseUp}");
        targetHud.SetActive(true);
        leftJoystick.Node.SetActive(ThumbStickWanted);
        // The counter takes its place relative to the icon, so the offset set next counts from the
        // icon and replaces the one from OnCreate.
        fireText.Node.SetParent(fireIcon, keepWorldPose: false);
        fireText.Node.LocalPosition = new Vector3(0, 28, fireIcon.LocalPosition.Z);
        (fireText.Anchor, fireText.TextSize, fireText.Color) = (Anchor.Centre, CounterSize, CounterColor);
        fireIcon.SetActive(true);
    }

    protected override void OnCreate()
    {
        targetSprite.Color = SmartFoxManager.getAimColor();
        targetHud.SetActive(true);
        bool inMatch = SmartFoxManager.IsMultiplayerAndConnected;
        fireText.Node.SetActive(inMatch);
        if (inMatch && MyInputManager.isOculus)
        {
            fireText.Node.LocalPosition = HeadsetCounterPlace;
            leftJoystick.Node.SetActive(false);
            targetHud.SetActive(false);
        }
        else if (inMatch)
        {
            fireText.Node.LocalPosition = new Vector3(CounterPlace, fireText.Node.LocalPosition.Z);
        }

        ShowGrenadesOfTheView();
        ShowKeysOfTheView();
        // Does not bring back the stick hidden above, since ThumbStickWanted is false on a
        // headset.
        leftJoystick.Node.SetActive(ThumbStickWanted);
    }

    /// <summary>
    /// The horse has the button without the count, the motorbike has both, and every other view, or
    /// none, has the count without the button.
    /// </summary>
    private void ShowGrenadesOfTheView()
    {
        var view = Session?.hudManager.HudType;
        bombButton.SetActive(view is CustomHudManager.HudTypeEnum.horseHud or CustomHudManager.HudTypeEnum.bikeHud);
        bombText.Node.SetActive(view != CustomHudManager.HudTypeEnum.horseHud);
    }
}
