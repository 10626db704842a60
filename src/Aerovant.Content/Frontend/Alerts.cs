/*
 * Builds the message box as a node tree. Build puts an AlertScript on the root and fills its
 * fields with the sheet, label and buttons it creates, and each button calls back into that
 * script.
 */
namespace Aerovant.Content;

/// <summary>The message box that every screen uses.</summary>
public static class Alerts
{
    public const string TemplateName = "preAlert";

    private const float Width = 640;
    private const float Height = 345;
    /// <summary>
    /// This is 60 - 345 = -285. The box's pivot is the middle of its top edge, so heights inside it
    /// count down from there, and the row lies 60 above the bottom edge.
    /// </summary>
    private const float ButtonRow = 60 - Height;

    /// <summary>For a screen's <c>alertPrefab</c>.</summary>
    public static Template Template { get; } = new(TemplateName, Build);

    private static Node Build()
    {
        var root = new Node(TemplateName);
        var alert = root.Add<AlertScript>();
        var front = root.AddGroup("Front", z: Depths.Alert);
        front.AddVeil(0.35f);

        alert.background = front.AddSheet("Box", 0, Height / 2, Width, Height);
        alert.background.Pivot = new Vector2(0.5f, 1);
        var box = alert.background.Node;
        alert.lbAlert = box.AddLabel("Message", 0, -Height / 2, Width - 90, TextStyle.Body with { Size = 38 }).Wrapped(Height);
        alert.okBt = box.AddButton("AlertOk", null, 135, ButtonRow, 240, alert.OkPressed, Skins.Red);
        alert.cancelBt = box.AddButton("AlertCancel", "Cancel", -135, ButtonRow, 240, alert.CancelPressed);
        alert.customBt = box.AddButton("AlertCustom", null, 0, ButtonRow + 66, 510, alert.CustomPressed);
        return root;
    }
}
