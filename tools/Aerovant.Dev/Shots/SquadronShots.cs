using Aerovant.Service;
using SkiaSharp;

namespace Aerovant.Dev;

/// <summary>
/// The squadron screen: the list, a squadron with its logo and members, a question, the founding form, and the ranks
/// that its owner gives a member.
/// </summary>
internal static class SquadronShots
{
    [Shots]
    internal static void Squadrons(Studio studio) => LobbyShots.WithService(studio, () =>
    {
        int kite = FoundSquadrons(studio);
        AnswerAsOwner(studio, kite);
        foreach (var code in new[] { "en", "ja" })
        {
            LanguageScript.Instance.defaultLanguage = code;
            SnapSquadronScreen(studio, code);
            SnapMemberRanks(studio, kite, code);
            MyGameManager.Instance().BringIn("ChallengeInvitePoints");
            studio.Run(1);
            studio.Snap($"invite-friends-{code}");
        }
    }, new ServiceSettings { SquadronPrice = 500 });

    /// <summary>Red Kite founds the Dawn Patrol with a logo, three pilots ask to join it, and two more squadrons are founded.</summary>
    private static int FoundSquadrons(Studio studio)
    {
        var session = SmartFoxManager.Instance;
        var adapter = NetworkAdapter.Instance;
        LobbyShots.Register(studio, "Red Kite");
        var (kite, logo) = (session.userId, Path.Combine(Path.GetTempPath(), "aerovant-shot-logo.png"));
        File.WriteAllBytes(logo, PaintLogo());
        adapter.CreateSquadron("Dawn Patrol", "-", 1, 1, "We take off before first light and are home for breakfast.", "DP", null, Log.Fault);
        studio.Run(0.2f);
        adapter.UploadSquadPic("logo.png", File.ReadAllBytes(logo), null, Log.Fault);
        studio.Run(0.2f);
        File.Delete(logo);
        foreach (var name in new[] { "Osprey", "Merlin", "Harrier" })
        {
            LobbyShots.Register(studio, name);
            adapter.JoinSquadron(1, null, Log.Fault);
            adapter.UpdateFbFriend(name, null, Log.Fault);
            studio.Run(0.1f);
        }

        LobbyShots.Register(studio, "Kestrel");
        adapter.CreateSquadron("Channel Hawks", "-", 5, 0, "-", "", null, Log.Fault);
        studio.Run(0.2f);
        LobbyShots.Register(studio, "Hobby");
        adapter.CreateSquadron("Home Guard Flight", "-", 1, 1, "-", "", null, Log.Fault);
        studio.Run(0.2f);
        return kite;
    }

    /// <summary>Red Kite comes back, takes the three into his squadron and befriends two of them.</summary>
    private static void AnswerAsOwner(Studio studio, int kite)
    {
        var session = SmartFoxManager.Instance;
        var adapter = NetworkAdapter.Instance;
        (session.userId, session.gamePlayer, session.email, session.password) = (kite, "Red Kite", "pilot@example.org", "per ardua");
        adapter.LoginUser(null, Log.Fault);
        studio.Run(0.2f);
        for (var request = 1; request <= 3; request++)
            adapter.AcceptRejectJoinSquadron(kite + request, "joinaccepted", 1, request, null, Log.Fault);
        adapter.AddFbFriend("Osprey,Merlin", null, Log.Fault);
        adapter.GetSquadronInfo("1", reply => (session.mySquadDescription, session.mySquadUrl) =
            (reply.squadrons![0].description, reply.squadrons[0].url), Log.Fault);
        studio.Run(0.3f);
    }

    /// <summary>The own squadron with a member ticked and the question about him, another squadron, and the edit form.</summary>
    private static void SnapSquadronScreen(Studio studio, string code)
    {
        MyGameManager.Instance().BringIn("ProfileEnter");
        studio.Run(1);
        LobbyShots.Click(studio, "Squadron");
        studio.Run(1.5f);
        studio.Snap($"squadron-own-{code}");
        GuiProbe.All<Toggle>().First(box => box.Node.Name == "Tick" && box.AcceptsInput).Tap();
        studio.Run(0.3f);
        studio.Snap($"squadron-kick-{code}");
        LobbyShots.Click(studio, "Action");
        studio.Run(0.3f);
        studio.Snap($"squadron-question-{code}");
        LobbyShots.Click(studio, "No");
        OpenSquadron(studio, "Channel Hawks");
        studio.Snap($"squadron-other-{code}");
        LobbyShots.Click(studio, "Action");
        studio.Run(0.3f);
        studio.Snap($"squadron-message-{code}");
        LobbyShots.Click(studio, "Ok");
        OpenSquadron(studio, "Dawn Patrol");
        LobbyShots.Click(studio, "Action");
        studio.Run(0.3f);
        studio.Snap($"squadron-edit-{code}");
        LobbyShots.Click(studio, "Cancel");
    }

    private static void OpenSquadron(Studio studio, string name)
    {
        GuiProbe.All<Button>().First(row => row.Node.Get<SquadronItem>()?.squadronName.Text == name).Tap();
        studio.Run(1);
    }

    /// <summary>The first member's profile as his squadron's owner sees it: the ranks to give him, and the kick.</summary>
    private static void SnapMemberRanks(Studio studio, int kite, string code)
    {
        MyGameManager.Instance().BringIn("ProfileSearch");
        studio.Run(1);
        Scenes.FindComponent<ProfileSearch>(includeInactive: true)!.LoadPilotInfo(kite + 1);
        studio.Run(1);
        LobbyShots.Click(studio, "EditMember");
        studio.Snap($"pilots-ranks-{code}");
        LobbyShots.Click(studio, "Kick");
        studio.Snap($"pilots-kick-{code}");
        LobbyShots.Click(studio, "No");
        LobbyShots.Click(studio, "CancelRank");
    }

    /// <summary>A squadron's own picture, as a player would upload it: a PNG file.</summary>
    private static byte[] PaintLogo()
    {
        using var bitmap = new SKBitmap(128, 128);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xF2, 0xE6, 0xC8));
            using var red = new SKPaint { Color = new SKColor(0xA8, 0x2A, 0x24), IsAntialias = true };
            using var ink = new SKPaint { Color = new SKColor(0x1B, 0x2A, 0x3A), IsAntialias = true };
            canvas.DrawCircle(64, 64, 54, red);
            canvas.DrawPath(SKPath.ParseSvgPathData("M14,70 Q40,44 64,60 Q88,44 114,70 Q88,58 64,74 Q40,58 14,70Z"), ink);
            canvas.DrawCircle(64, 36, 10, ink);
        }

        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 90).ToArray();
    }
}
