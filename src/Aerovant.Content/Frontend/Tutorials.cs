/*
 * Assembles two pop-ups under a parent node, a game mode's explanation and the controller help,
 * each closed off by a veil and answered through its script's OkPressed. Build returns the script,
 * AddControlsHelp the root node.
 */
namespace Aerovant.Content;

/// <summary>The pop-ups that explain something once.</summary>
public static class Tutorials
{
    /// <summary>The explanation of a game mode, for the battle scene.</summary>
    public static MultiplayerTutorialScript Build(Node parent)
    {
        var root = parent.AddGroup("MultiplayerTutorial", z: Depths.PopUp);
        // Switched off before the script and widgets are added, so the pop-up stays inactive while
        // its fields are still unset.
        root.SetActive(false);
        var tutorial = root.Add<MultiplayerTutorialScript>();
        root.AddVeil();
        var sheet = root.AddSheet("Sheet", 0, -10, 740, 640).Node;
        tutorial.title = sheet.AddBanner(0, 320, 700);
        tutorial.picture = sheet.AddPhoto("Picture", null, 0, 128, 640, 270);
        tutorial.description = sheet.AddLabel("Description", 0, -112, 650).Wrapped(190);
        tutorial.okBt = sheet.AddButton("TutorialOk", "Ok", 0, -254, 240, tutorial.OkPressed, Skins.Red);
        return tutorial;
    }

    /// <summary>The help for a headset's controllers. It starts hidden.</summary>
    public static Node AddControlsHelp(Node parent)
    {
        var root = parent.AddGroup("ControlsPopup", z: Depths.PopUp);
        root.SetActive(false);
        var popup = root.Add<ControlsPopupScript>();
        root.AddVeil();
        var window = root.AddWindow("Controls", 900, 600);
        var picture = ControlsPanels.AddHeadsetMap(window, texture: null);
        // The map is built without a texture, and its picture is handed to a second script placed
        // on the picture's own node.
        popup.controls = picture.Node.Add(new ControlsPopup { picture = picture });
        window.AddBack(popup.OkPressed, "Ok");
        return root;
    }
}
