/*
 * Signs up pilots on a service, files two friend requests to Merlin, then tours his screens once
 * in English and once in Japanese. One shared session says who is acting, so the code changes
 * pilot by overwriting the session's id and name. Screens get some frames to run before their
 * pictures are taken.
 */
namespace Aerovant.Dev;

/// <summary>The pilot search, a profile, the friends screen, the rewards and the voice switch, against a real service.</summary>
internal static class SocialShots
{
    [Shots]
    internal static void Pilots(Studio studio) => LobbyShots.WithService(studio, () =>
    {
        var session = SmartFoxManager.Instance;
        LobbyShots.Register(studio, "Red Kite");
        // Register leaves its new pilot in the session, so each id is copied out before the next
        // registration replaces it.
        var kite = session.userId;
        LobbyShots.Register(studio, "Osprey");
        var osprey = session.userId;
        LobbyShots.Register(studio, "Merlin");
        var merlin = session.userId;
        foreach (var (asker, name) in new[] { (kite, "Red Kite"), (osprey, "Osprey") })
        {
            LobbyShots.Register(studio, "Harrier " + name);
            (session.userId, session.gamePlayer) = (asker, name);
            NetworkAdapter.Instance.AddFriend(merlin, null, Log.Fault);
            studio.Run(0.1f);
        }

        foreach (var code in new[] { "en", "ja" })
        {
            // After the language, the session is set to Merlin, because the request loop left
            // Osprey in it.
            LanguageScript.Instance.defaultLanguage = code;
            (session.userId, session.gamePlayer) = (merlin, "Merlin");
            MyGameManager.Instance().BringIn("ProfileEnter");
            studio.Run(1);
            LobbyShots.Click(studio, "Pilots");
            studio.Run(1);
            studio.Snap($"pilots-{code}");
            GuiProbe.All<Button>().First(row => row.Node.Get<ProfileInfoItem>()?.playerName.Text == "Osprey").Tap();
            studio.Run(0.5f);
            studio.Snap($"pilots-profile-{code}");
            LobbyShots.Click(studio, "Friends");
            studio.Run(1);
            studio.Snap($"friends-{code}");
            LobbyShots.Click(studio, "RequestsTab");
            // First throws if no row carries this name, so Osprey's request has to be listed in
            // both passes.
            GuiProbe.All<Button>().First(row => row.Node.Parent?.Get<FriendInfoItem>()?.pilotName == "Osprey").Tap();
            studio.Run(0.3f);
            studio.Snap($"friends-requests-{code}");
            MyGameManager.Instance().BringIn("RewardsPanel");
            studio.Run(1);
            studio.Snap($"rewards-{code}");
            MyGameManager.Instance().BringIn("Sound");
            studio.Run(0.5f);
            studio.Snap($"sound-{code}");
        }
    });
}
