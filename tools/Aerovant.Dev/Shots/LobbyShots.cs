/*
 * Photographs the home screen, the server list and the hangar while a game service runs in this
 * process. WithService starts the service on a temporary folder, loads the logo scene, runs the
 * given action and clears up afterwards. Inside it, Register creates players through the network
 * adapter, and Click and Snap work the controls by name. The client holds one session only, so
 * each request is made as the player registered or set last.
 */
using Aerovant.Service;

namespace Aerovant.Dev;

/// <summary>The home screen, the server list and the hangar, against a real service.</summary>
internal static class LobbyShots
{
    [Shots]
    internal static void Lobby(Studio studio) => WithService(studio, () =>
    {
        Register(studio, "Red Kite");
        // Sent as Red Kite, because the session still holds that name; the next Register replaces
        // it.
        NetworkAdapter.Instance.SendMessage(
            -1, "Anyone up for the dawn patrol? There are two of them waiting over the coast.", null, null);
        NetworkAdapter.Instance.RequestRoom(true, 'r', null, null);
        Register(studio, "Osprey");
        NetworkAdapter.Instance.SendMessage(-1, "Count me in.", null, null);
        Register(studio, "Merlin");
        // Kept now, because registering Harrier overwrites the user id in the session.
        var merlin = SmartFoxManager.Instance.userId;
        Register(studio, "Harrier");
        NetworkAdapter.Instance.AddFriend(merlin, null, null);
        // Gives Harrier's friend request time to be handled before the session is handed back to
        // Merlin, whose home screen is shown.
        studio.Run(0.1f);
        (SmartFoxManager.Instance.userId, SmartFoxManager.Instance.gamePlayer) = (merlin, "Merlin");

        MyGameManager.Instance().BringIn("ProfileEnter");
        studio.Run(2);
        // Finds the chat line by its text and taps it, which opens the way to Report; First throws
        // if the message has not arrived.
        GuiProbe.All<Button>().First(line => line.Text.Contains("dawn patrol", StringComparison.Ordinal)).Tap();
        studio.Snap("home");
        Snap(studio, "home-report", "Report");
        Click(studio, "CancelReport");
        studio.Run(0.5f);
        Snap(studio, "home-editor", "EditName");

        Click(studio, "Play");
        studio.Run(2);
        studio.Snap("servers");
        SmartFoxManager.Instance.PracticeEntered = true;
        Snap(studio, "servers-countdown", "JoinWars");
    });

    [Shots]
    internal static void Hangar(Studio studio) => WithService(studio, () =>
    {
        Register(studio, "Merlin");
        OpenHangar(studio, allied: true, firstWar: true);
        studio.Snap("hangar-tutorial");
        // The tutorial is clicked through in three steps, so that it does not cover the hangar in
        // this still and the later ones.
        Snap(studio, "hangar-allied", "TutorialNext", "TutorialNext", "TutorialNext");
        Snap(studio, "hangar-upgrade", "Upgrade speed");
        // The clicks run from left to right, and AlertCancel comes first to close what the upgrade
        // click opened.
        Snap(studio, "hangar-paint", "AlertCancel", "Paint", "NextPaint");
        Snap(studio, "hangar-for-sale", "CancelPaint", "NextItem", "NextItem");
        Snap(studio, "hangar-allied-tank", "Tanks");
        Click(studio, "Pilots");
        studio.Run(2);
        studio.Snap("hangar-pilot");

        OpenHangar(studio, allied: false, firstWar: true);
        studio.Snap("hangar-central");
        Snap(studio, "hangar-central-tank", "Tanks");

        Screen.Resize(1024, 768);
        OpenHangar(studio, allied: false, firstWar: false);
        studio.Snap("hangar-second-war");
    });

    internal static void WithService(Studio studio, Action photograph, ServiceSettings? settings = null)
    {
        var folder = Directory.CreateTempSubdirectory("aerovant-shots");
        var options = new ServiceOptions { DataFolder = folder.FullName, Settings = settings ?? new() };
        // Started on the thread pool and waited for here, so that the service's continuations
        // don't need this blocked thread.
        var service = Task.Run(() => GameService.StartAsync(options)).GetAwaiter().GetResult();
        try
        {
            // The client must know the service's address before the scene loads and starts making
            // calls.
            ServerCall.UseService(service.Address);
            Web.WaitsForReplies = true;
            MyPlayerPrefs.SetInt("videoplayed", 1);
            Scenes.Load("Logo");
            studio.Run(1.5f);
            photograph();
        }
        finally
        {
            // The service is stopped before its data folder is deleted, as it may still hold files
            // there. Both happen even when the photographing throws.
            Task.Run(() => service.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }

    internal static void Register(Studio studio, string name)
    {
        studio.Run(0.1f);
        var session = SmartFoxManager.Instance;
        (session.gamePlayer, session.email, session.password) = (name, "pilot@example.org", "per ardua");
        // The reply fills in the id and the savings later, and the run below gives it time to
        // arrive. Callers read the id straight after this method.
        NetworkAdapter.Instance.RegisterUser(
            reply => (session.userId, session.savings) = (reply.pilot!.iduser, reply.pilot.savings), Log.Fault);
        studio.Run(0.1f);
    }

    private static void OpenHangar(Studio studio, bool allied, bool firstWar)
    {
        // Set before the request, so that the hangar asked for and the one shown belong to the
        // same war.
        SmartFoxManager.requestWWI = firstWar;
        NetworkAdapter.Instance.GetHangar(reply =>
        {
            // The reply's data goes in first, because the selection screen is loaded from it.
            AirplaneSelectionMenu.ApplyHangar(reply, singlePlayer: false);
            MyGameManager.Instance().LoadAirplaneSelectionMultiplayer(allied);
        }, Log.Fault);
        studio.Run(0.5f);
    }

    internal static void Click(Studio studio, string control)
    {
        GuiProbe.Click(control);
        studio.Run(0.3f);
    }

    /// <summary>
    /// Each click is followed by 0.3 seconds of running, so the still shows the result of the last
    /// one. Without clicks it is taken at once.
    /// </summary>
    internal static void Snap(Studio studio, string name, params string[] clicks)
    {
        Array.ForEach(clicks, control => Click(studio, control));
        studio.Snap(name);
    }
}
