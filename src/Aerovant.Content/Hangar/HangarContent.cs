/*
 * Registers recipes for the hangar scene and two pilot figures, and builds them on request. Build
 * makes the AirplaneSelectionMenu first and passes it to the helpers, which fill its fields and
 * bind buttons to its methods. AddStage makes the set and the orbiting camera; the later helpers
 * add the interface under cameraGUI. The order matters: AddBottomBar reads the arrows that
 * AddArrows stored, and AddLoadingPanel needs cameraGUI.
 */
namespace Aerovant.Content;

/// <summary>The hangar: its set and camera, and the frame of its screen.</summary>
public static class HangarContent
{
    private const string TemplateName = "preAirplaneSelect";
    private const float BarHeight = 84;
    private const float ArrowY = -70;
    private const float HeadingHeight = 116;

    /// <summary>How far below the top of the screen the heading ends.</summary>
    private const float HeadingBottom = 104 + HeadingHeight;

    public static void Register()
    {
        Assets.RegisterTemplate(TemplateName, Build);
        Assets.RegisterTemplate("guyPilot", () => BuildPilot(woman: false));
        Assets.RegisterTemplate("womanPilot", () => BuildPilot(woman: true));
    }

    private static Node Build()
    {
        var root = new Node(TemplateName);
        var hangar = root.AddChild("SelectPlaneBody").Add(new AirplaneSelectionMenu { alertPrefab = Alerts.Template });
        AddStage(hangar);

        hangar.cameraGUI = hangar.Node.AddGroup("Gui");
        hangar.cameraGUI.Add<GuiSpace>();
        var screen = hangar.rotationCamera = hangar.cameraGUI.AddGroup("Controls");
        // The header, arrows, item panel, bottom bar and tutorials hang under this node, so they
        // start hidden together. The loading panel hangs under cameraGUI instead and can show
        // while this node is off.
        screen.SetActive(false);

        AddHeader(hangar, screen);
        AddArrows(hangar, screen);
        HangarItemPanel.AddTo(hangar, screen.AddCorner("Item", 1, 1));
        AddBottomBar(hangar, screen);
        hangar.tutorial1 = AddTutorial(screen, 1);
        hangar.tutorial2 = AddTutorial(screen, 2);
        hangar.tutorial3 = AddTutorial(screen, 3);
        AddLoadingPanel(hangar);
        return root;
    }

    private static Node BuildPilot(bool woman)
    {
        var stand = new Node("Pilot");
        // The script sits on the figure, not on the stand, so turning toward the camera leaves the
        // stand's own rotation to whoever places it.
        stand.AddChild(PilotFigure.Standing(woman).Root).Add<FacesVisitor>();
        return stand;
    }

    private static void AddStage(AirplaneSelectionMenu hangar)
    {
        var set = HangarSet.Build();
        (hangar.terrain, hangar.friendPosition, hangar.enemyPosition) =
            (hangar.Node.AddChild(set.Root), set.FriendPosition, set.EnemyPosition);
        hangar.platform = hangar.Node.AddChild("Platform");

        // The orbit aims above the model. The lens looks down and aside from there, to keep the model clear of the item panel.
        hangar.rotateAround = hangar.Node.AddChild("Orbit").Add(new rotatearound { speedMod = 0.6f });
        var lens = hangar.rotateAround.Node.AddChild(
            new Node("Lens") { Tag = Camera.MainTag, LocalRotation = Quaternion.Euler(5.5f, 9, 0) });
        hangar.cameraMain = lens.Add(new Camera { FieldOfView = 44, Far = 5000 });
        // Like the lens, this holder is a child of the orbit and turns with it; the headset's
        // holder hangs from the hangar node and is not carried round.
        hangar.cameraHolder = hangar.rotateAround.Node.AddChild("CameraHolder");
        hangar.oculusGUIHolder = hangar.Node.AddChild("HeadsetGuiHolder");
    }

    private static void AddHeader(AirplaneSelectionMenu hangar, Node screen)
    {
        var corner = hangar.leftPanel = screen.AddCorner("Left", -1, 1);
        var plate = corner.AddPlate("Pilot", 316, -56, 608, 88).Node;
        hangar.lbName = plate.AddLabel("Name", -286, 18, 240, TextStyle.Gilt with { Size = 32 }, Anchor.Left);
        hangar.lbSquadronName = plate.AddLabel("Squadron", -36, 18, 150, TextStyle.Light with { Size = 22 }, Anchor.Left);
        hangar.lbRank = plate.AddLabel("Rank", -286, -19, 390, TextStyle.Light, Anchor.Left);
        plate.AddText("YourPoints", 286, 20, 160, TextStyle.Light with { Size = 22 }, Anchor.Right);
        hangar.youhavelb = plate.AddLabel("Savings", 286, -15, 160, TextStyle.Gilt with { Size = 36 }, Anchor.Right);

        // The item's name, and under it the room's mode, which in some languages takes two lines of its own.
        var heading = corner.AddPlate("Heading", 316, -HeadingBottom + HeadingHeight / 2, 608, HeadingHeight).Node;
        // The plate around this label has its centre 220 - 58 = 162 below the corner, so its lower
        // edge falls exactly at HeadingBottom, from which AddTutorial measures too.
        hangar.title = heading.AddLabel("Title", -286, 0, 572, TextStyle.Title with { Size = 42 }, Anchor.Left)
            .Wrapped(HeadingHeight - 16);
    }

    private static void AddArrows(AirplaneSelectionMenu hangar, Node screen)
    {
        var (leftEdge, rightEdge) = (screen.AddCorner("LeftArrows", -1, 0), screen.AddCorner("RightArrows", 1, 0));
        // Sets the right arrows clear of the item panel, 60 beyond its width as measured from the
        // screen's right edge.
        const float rightX = -HangarItemPanel.Width - 60;
        hangar.left = leftEdge.AddIconButton("PreviousItem", Icons.Left, 48, ArrowY, 68, hangar.PrevButton, Skins.Glass);
        hangar.right = rightEdge.AddIconButton("NextItem", Icons.Right, rightX, ArrowY, 68, hangar.NextButton, Skins.Glass);
        hangar.leftPaint = leftEdge.AddIconButton(
            "PreviousPaint", Icons.Left, 48, ArrowY, 68, hangar.PrevPaintButton, Skins.Glass);
        hangar.rightPaint = rightEdge.AddIconButton(
            "NextPaint", Icons.Right, rightX, ArrowY, 68, hangar.NextPaintButton, Skins.Glass);
        // The paint arrows stand exactly where the item arrows do. The list is extended, not
        // replaced, so paintingButtons must already hold a collection; spreading null would throw.
        hangar.paintingButtons = [.. hangar.paintingButtons, hangar.leftPaint, hangar.rightPaint];
    }

    private static void AddBottomBar(AirplaneSelectionMenu hangar, Node screen)
    {
        var panel = hangar.bottomPanel = screen.AddGroup("Bottom");
        var middle = panel.AddCorner("Middle", 0, -1);
        var bar = middle.AddBlock("Bar", Theme.Night.WithAlpha(0.72f), 0, BarHeight / 2, 0, BarHeight);
        (bar.SpansWidth, hangar.bottomBar) = (true, bar);
        bar.Node.Add<ScaleAirplaneSelect>();

        // Half the bar's height, 42, centres the buttons in the bar, which rises 84 from the
        // bottom edge.
        const float y = BarHeight / 2;
        var back = panel.AddCorner("Left", -1, -1).AddButton("Back", "Back", 92, y, 160, hangar.GoBackToServerList)
            .WithIcon(Icons.Left);
        // The tabs are 164 wide and 172 apart, which leaves a gap of 8 between them.
        hangar.viewTabs =
        [
            middle.AddTab("Airplanes", "HangarAirplanes", -240, y, 164, hangar.ShowAirplanes),
            middle.AddTab("Tanks", "HangarVehicles", -68, y, 164, hangar.ShowTanks),
            middle.AddTab("Pilots", "HangarPilot", 104, y, 164, hangar.ShowPilots),
        ];
        Array.ForEach(hangar.viewTabs, tab => tab.SelectedSkin = Skins.Marked);

        var right = panel.AddCorner("Right", 1, -1);
        // This button and the buy button have the same place and size, so one can take the other's
        // spot. The buy button gets no caption here.
        hangar.continueButton = right.AddButton("Continue", "Continue", -157, y, 290, hangar.ContinueButtonPressed, Skins.Red, 64)
            .WithIcon(Icons.Airplane);
        hangar.buyAirplaneButton = right.AddButton("BuyItem", null, -157, y, 290, hangar.BuyAirplane, Skins.Green, 64)
            .WithIcon(Icons.Coin);

        hangar.insertionButton = hangar.right;
        // Needs AddArrows to have run, as left and right would otherwise still be unset. The paint
        // arrows are left out; they are listed in paintingButtons.
        hangar.buttons = [hangar.continueButton, hangar.buyAirplaneButton, back, .. hangar.viewTabs, hangar.left, hangar.right];
    }

    // The pages stand one where the other was, clear of the upgrade rows and the bottom bar that they speak of, so that
    // a beginner who reads them finds the next one's Ok under his pointer. They hang under the heading, whose second line
    // tells what the room's mode asks of his side, at any width of the window.
    private static TutorialScript AddTutorial(Node screen, int order)
    {
        const float tipWidth = 520, tipHeight = 270, gap = 16;
        var page = screen.AddGroup($"Tutorial{order}", z: Depths.PopUp).Add(new TutorialScript { tutorialOrder = order })
            .Hidden();
        page.Node.AddVeil(0.2f);
        // Hung from the top edge: the centre lies 220 + 16 + 135 = 371 down, so the sheet's upper
        // edge is at 236, which is 16 under the heading.
        var sheet = page.Node.AddCorner("Top", 0, 1)
            .AddSheet("Page", -130, -(HeadingBottom + gap + tipHeight / 2), tipWidth, tipHeight).Node;
        page.lbAlert = sheet.AddLabel("Text", 0, 36, 450).Wrapped(140);
        // The total is written out, so it must change with the number of AddTutorial calls in
        // Build.
        sheet.AddLabel("Number", -222, -78, 80, TextStyle.Small, Anchor.Left).Reading($"{order} / 3");
        sheet.AddButton("TutorialNext", "Ok", 0, -76, 200, page.NextPressed, Skins.Red);
        return page;
    }

    private static void AddLoadingPanel(AirplaneSelectionMenu hangar) =>
        hangar.loadingPanel = hangar.cameraGUI.AddLoadingPanel("Loading", Depths.PopUp);
}
