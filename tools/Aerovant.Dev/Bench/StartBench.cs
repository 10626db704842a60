using System.Diagnostics;
using Aerovant.Content;
using Aerovant.Desktop;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// How long a player waits: from the start of the process to the menu's first picture, the local service's start included,
/// and from the hangar's Continue to his airplane on the runway. Both run in real time, with every frame drawn.
/// </summary>
internal static class StartBench
{
    private const double ShortestFrameSeconds = 1.0 / 60;
    private const double SecondsInHangar = 2;

    public static void Run()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        using var window = GameWindow.Open();
        GameClient player = null!;
        Airframes.BuildAhead();
        Maps.BuildAhead();

        InRealTime(world, window, () =>
        {
            player = world.AddClient("Merlin", inWindow: true);
            player.Await(() => player.Peer.Get(() => GuiProbe.Find<Control>("JoinWars") is not null), "the menu");
        });
        BenchCommand.Report("menu_s", (Clock.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds);

        player.Register();
        player.JoinRoom();
        world.Host.Run(() => Airframes.BuildAhead());
        while (player.Offers("TutorialNext"))
            player.Click("TutorialNext");
        double hangarUntil = world.Group.Time + SecondsInHangar;
        InRealTime(world, window, () => world.Until(() => world.Group.Time > hangarUntil));

        var load = Stopwatch.StartNew();
        InRealTime(world, window, () =>
        {
            player.Click("Continue");
            player.Await(() => player.IsFlying, "an airplane");
        });
        BenchCommand.Report("battle_load_s", load.Elapsed.TotalSeconds);
    }

    private static void InRealTime(GameWorld world, GameWindow window, Action play)
    {
        var frame = Stopwatch.StartNew();
        world.Group.Stepped += ShowAndPace;
        play();
        world.Group.Stepped -= ShowAndPace;
        world.Group.FrameSeconds = PeerGroup.TickSeconds;

        void ShowAndPace()
        {
            window.Show();
            Clock.PauseReal(TimeSpan.FromSeconds(Math.Max(ShortestFrameSeconds - frame.Elapsed.TotalSeconds, 0)));
            world.Group.FrameSeconds = frame.Elapsed.TotalSeconds;
            frame.Restart();
        }
    }
}
