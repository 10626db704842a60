/*
 * Switches between airplanes, tanks and pilots and moves through the items of the one shown.
 * ShownItem, ItemCount and ItemPosition follow displayingType, so StepItem and ShowArrows serve
 * all three views. A step or a change of view leads to SelectItem, which passes to the method for
 * that view; this limits and stores the positions, loads the model and has Describe fill in the
 * texts. RepositionAll finishes by drawing the bars, the price and the buttons.
 */
namespace Aerovant.Game;

// The three views, and stepping through the items of each.
public sealed partial class AirplaneSelectionMenu
{
    private const float PilotNearClip = 1;

    public Label title = null!;
    public Label price = null!;
    public Label pricelb = null!;
    public Label requires = null!;
    public Label requireslb = null!;
    public Label requireslbbg = null!;
    public Button left = null!;
    public Button right = null!;
    public Node airplaneTopRightPanel = null!;
    public Node airplaneTopRightPaintPanel = null!;
    public Node tankTopRightPanel = null!;
    public Node pilotTopRightPanel = null!;

    /// <summary>One for each <see cref="DisplayType"/>.</summary>
    public Button[] viewTabs = [];
    public Color okColor;
    public Color requiredColor;

    private HangarItem ShownItem => displayingType switch
    {
        DisplayType.Tank => tank!,
        DisplayType.Pilot => pilot,
        _ => airplane,
    };

    private int ItemCount => displayingType switch
    {
        DisplayType.Tank => Tanks.Length,
        DisplayType.Pilot => PilotModels.Length,
        _ => Airplanes.Length,
    };

    private ref int ItemPosition => ref displayingType == DisplayType.Airplane ? ref AirplanePosition
        : ref displayingType == DisplayType.Tank ? ref TankPosition
        : ref resourcePilotIndex;

    public void ShowAirplanes() => ShowView(DisplayType.Airplane, airplaneTopRightPanel, airplaneButtons);

    public void ShowTanks()
    {
        // Without tanks the tab does nothing, so SelectTank never indexes an empty array.
        if (Tanks.Length > 0)
            ShowView(DisplayType.Tank, tankTopRightPanel, tankButtons);
    }

    public void ShowPilots()
    {
        ShowView(DisplayType.Pilot, pilotTopRightPanel, parachuterButtons);
        if (!MyInputManager.isOculus)
            cameraMain.Near = PilotNearClip;
    }

    public void NextButton() => StepItem(1);

    public void PrevButton() => StepItem(-1);

    /// <summary>
    /// Within(5, 3) is 2 and Within(-1, 3) is 0. An empty list gives 0, where Math.Clamp would
    /// throw because its upper bound of -1 lies below the lower one.
    /// </summary>
    private static int Within(int position, int count) => Math.Max(0, Math.Min(position, count - 1));

    private static void ShowRequirement(int rank, Label caption, Label value, Label shadow)
    {
        caption.Text = MenuText.Of("RankRequired");
        value.Text = shadow.Text = rank > SmartFoxManager.MAXRANK ? MenuText.Of("AvailableSoon") : MenuText.Rank(rank);
        // Shown just to players below the rank: rank 3 sees a requirement of 5, and rank 5 no
        // longer does.
        foreach (var label in new[] { caption, value, shadow })
            label.Node.SetActive(Session.rankId < rank);
    }

    private static string PriceText(bool isOwned, int amount) => isOwned ? MenuText.Of("InHangar") : MenuText.Money(amount);

    private void ShowView(DisplayType view, Node panel, Control[] controls)
    {
        Services.PlayClick();
        if (displayingType == view)
            return;

        // Changing the view while painting counts as cancelling. It has to happen before ShowPanel
        // hides the paint panel, because IsPainting is read from that panel.
        if (IsPainting)
            PutOnPaint(originalPaint);
        displayingType = view;
        ShowPanel(panel, controls);
        SelectItem();
        AimCamera();
    }

    private void ShowPanel(Node shown, Control[] controls)
    {
        foreach (var panel in new[] { airplaneTopRightPanel, airplaneTopRightPaintPanel, tankTopRightPanel, pilotTopRightPanel })
            panel.SetActive(panel == shown);
        foreach (var (view, tab) in viewTabs.Index())
            tab.Selected = view == (int)displayingType;

        // The paint arrows are always switched off here, so DisplayPaint must call SelectPaint
        // afterwards to bring them back.
        leftPaint.Node.SetActive(false);
        rightPaint.Node.SetActive(false);
        UseButtons(controls);
    }

    private void StepItem(int direction)
    {
        Services.PlayClick();
        // Writes through the reference into the field of the current view and side. At either end
        // the position stays put, and the item is simply selected again.
        ItemPosition = Within(ItemPosition + direction, ItemCount);
        SelectItem();
    }

    private void SelectItem()
    {
        if (displayingType == DisplayType.Tank)
            SelectTank();
        else if (displayingType == DisplayType.Pilot)
            SelectPilot();
        else
            SelectPlane();
    }

    private void SelectPlane()
    {
        // Comes before the indexing, because it brings a stored position back into the range of
        // the list.
        ShowArrows();
        airplane = Airplanes[AirplanePosition];
        // Needs the new airplane, whose id forms the preference key and whose paints limit the
        // position.
        ReadPaintChoice();
        LoadAirplaneFromCache(AirplanePosition, isFriend);
        Describe(airplane);
        AimCamera();
    }

    private void SelectTank()
    {
        ShowArrows();
        tank = Tanks[TankPosition];
        LoadTankFromCache(TankPosition, isFriend);
        Describe(tank);
    }

    private void SelectPilot()
    {
        // Set before ShowArrows, which saves the preferences.
        MyPlayerPrefs.SetInt("resourcePilotIndex", resourcePilotIndex);
        ShowArrows();
        LoadPilotFromCache(resourcePilotIndex, isFriend);
        Describe(pilot);
    }

    private void Describe(HangarItem item)
    {
        // Outside a room the mission text is null and adds nothing to the name.
        title.Text = $"{item.name} {GetMissionType()}";
        ShowRequirement(item.minRank, requires, requireslb, requireslbbg);
        RepositionAll();
    }

    private void ShowArrows()
    {
        AirplanePosition = Within(AirplanePosition, Airplanes.Length);
        TankPosition = Within(TankPosition, Tanks.Length);
        StoreChoices();
        // With four items, position 0 shows just the right arrow, position 3 just the left, and a
        // single item neither.
        left.Node.SetActive(ItemPosition > 0);
        right.Node.SetActive(ItemPosition < ItemCount - 1);
    }
}
