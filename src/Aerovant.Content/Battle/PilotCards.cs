/*
 * Assembles two popups as node trees: a veil, a sheet of widgets, and a component on the root that
 * receives those widgets in its fields. The component is created before the buttons, because their
 * click handlers are its own methods. Each builder finishes by filling the component's list of
 * controls and returns the root.
 */
namespace Aerovant.Content;

/// <summary>The card about a pilot of the statistics table, and the report that it leads to.</summary>
internal static class PilotCards
{
    private const float Width = 600;
    /// <summary>
    /// Centred at -135 and 135, two buttons leave a gap of 20 between them and end 40 short of the
    /// sheet's edge at 300.
    /// </summary>
    private const float ButtonWidth = 250;

    public static Node BuildPilotCard()
    {
        var root = new Node("prePilotInfoPopup");
        root.AddVeil(0.35f);
        var sheet = root.AddSheet("card", 0, 0, Width, 420).Node;
        var card = root.Add(new PilotInfoPopup
        {
            lbName = sheet.AddBanner(0, 210, 480),
            insignia = sheet.AddPicture("insignia", null, -190, 90, 130, 130),
            lbRank = sheet.AddLabel("lbRank", -100, 115, 360, TextStyle.Heading, Anchor.Left),
            lbClan = sheet.AddLabel("lbClan", -100, 70, 300, anchor: Anchor.Left),
        });

        // The toggle is set after the card exists, since its click handler is a method of the
        // card.
        card.checkbox = sheet.AddGroup("speaker", 215, 70).Add(
            new Toggle { Size = new(54, 54), Skin = Skins.Paper, Marks = [HudArt.Heard, HudArt.Muted] });
        card.checkbox.Clicked += card.EnableSpeaker;
        var friend = sheet.AddButton("AddFriend", "AddFriendBt", -135, -30, ButtonWidth, card.AddFriend, Skins.Green);
        var ignore = sheet.AddButton("Ignore", "Ignore", 135, -30, ButtonWidth, card.Ignore);
        var report = sheet.AddButton("Report", "Report", -135, -100, ButtonWidth, card.Report, Skins.Red);
        card.okBt = sheet.AddButton("okBt", "Ok", 135, -100, ButtonWidth, card.OkPressed);
        // The list holds the speaker toggle as well as the buttons, so a control added to the
        // sheet has to be entered here too if the card is to know of it.
        card.buttons = [card.checkbox, friend, ignore, report, card.okBt];
        return root;
    }

    public static Node BuildReportPopup()
    {
        var root = new Node("preReportPopup");
        root.AddVeil(0.35f);
        var sheet = root.AddSheet("card", 0, 0, Width, 340).Node;
        var popup = root.Add<ReportPopup>();
        sheet.AddText("ReportReason", 0, 112, 520, TextStyle.Heading);
        popup.reason = sheet.AddField("ReportText", 0, 12, 520, height: 130);
        popup.reason.MaxLength = 250;
        var cancel = sheet.AddButton("CancelReport", "Cancel", -135, -105, ButtonWidth, popup.cancelReportBt);
        var send = sheet.AddButton("SendReport", "Report", 135, -105, ButtonWidth, popup.sendReportBt, Skins.Red);
        // The text field is part of this list, and send precedes cancel although cancel is created
        // first.
        popup.buttons = [popup.reason, send, cancel];
        return root;
    }
}
