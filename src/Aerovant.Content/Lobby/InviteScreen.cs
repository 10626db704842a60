/*
 * Builds the invitation sheet and its footer, and hands ChallengeInvitePointsScript the label, the
 * buttons and the group it works with.
 */
namespace Aerovant.Content;

/// <summary>The panel "ChallengeInvitePoints": pilots brought in by the player's invitations, and the way to invite more.</summary>
internal static class InviteScreen
{
    private const float Width = 640;
    private const float Inner = Width - 90;

    public static void AddTo(Node panels)
    {
        var screen = panels.AddScreen<ChallengeInvitePointsScript>("ChallengeInvitePoints");
        // Sheet and footer both hang under this one group, so whatever the screen does to
        // parentAll reaches the whole content at once.
        var all = screen.parentAll = screen.Node.AddGroup("All");
        var sheet = all.AddSheet("Sheet", 0, 30, Width, 520).Node;
        sheet.AddIcon("Pilot", Icons.Pilot, 0, 196, 64, Theme.Navy);
        sheet.AddText("InviteFriendsTitle", 0, 136, Inner, TextStyle.Heading with { Size = 34 });
        sheet.AddText("InviteFriendsDesc", 0, 56, Inner, TextStyle.Body with { Size = 24 }).Wrapped(110);
        sheet.AddRule(0, -14, Inner);
        screen.invitedText = sheet.AddLabel("Invited", 0, -80, Inner, TextStyle.Small).Wrapped(100);
        screen.facebookBt = sheet.AddButton("Invite", "InviteFriendsBt", 0, -196, 320, screen.FacebookBt, Skins.Green)
            .WithIcon(Icons.Mail);

        var footer = all.AddGroup("Buttons", 0, LobbyContent.FooterY);
        screen.backBt = footer.AddButton("Back", "Back", -412, 0, 180, screen.BackBt).WithIcon(Icons.Left);
        // The invite button comes first in the focus and Back second. Both fields must be filled
        // before this line reads them.
        screen.buttons = [screen.facebookBt, screen.backBt];
    }
}
