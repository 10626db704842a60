using System.Diagnostics;
using Aerovant.Desktop;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// What a frame costs a player in a full room, at the lowest quality or another: in the air with every airplane in view over
/// the island, or on the ground in a tank with ranks of tanks and soldiers before him. Only his own game is timed. The room's
/// host and the service share his process, so the memory figure is an upper bound.
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 150;
    private const int TimedFrames = 250;

    /// <param name="onTheGround">In a tank before the ranks, rather than in the air behind the formation.</param>
    public static void Run(QualityLevel level, bool onTheGround = false)
    {
        using var window = GameWindow.Open();
        Quality.Level = level;
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient player = world.AddPilot("Merlin", inWindow: true);
        if (onTheGround)
            GroundParade.Before(player, world);
        else
            Formation.Around(player, world);

        // His game has settled on its own choice of quality by now; the bench's is the one measured.
        player.Peer.Run(() => Quality.Level = level);
        Measure(window, world, player);
        (int inView, int expected) = onTheGround
            ? (GroundParade.CountInView(), 2 * GroundParade.Ranks)
            : (Formation.CountInView(), Formation.Size);
        BenchCommand.Report("units_in_view", inView);
        if (inView < expected)
            throw new InvalidOperationException($"Only {inView} of {expected} were in view.");
    }

    /// <summary>Reports what his frames cost, drawn and without the driver's share; they run here, apart from the rest.</summary>
    public static void Measure(GameWindow window, GameWorld world, GameClient player)
    {
        player.Peer.IsFrozen = true;
        SecondsPerFrame(WarmUpFrames, window.Show);
        BenchCommand.Report("fps", 1 / SecondsPerFrame(TimedFrames, window.Show));
        BenchCommand.Report("frame_cpu_ms", 1000 * SecondsPerFrame(TimedFrames, window.Rehearse));
        BenchCommand.Report("client_rss_mib", Environment.WorkingSet / (1024.0 * 1024));

        double SecondsPerFrame(int frames, Action draw)
        {
            var spent = new Stopwatch();
            for (int frame = 0; frame < frames; frame++)
            {
                world.Step();
                spent.Start();
                player.Peer.Frame();
                draw();
                spent.Stop();
            }

            return spent.Elapsed.TotalSeconds / frames;
        }
    }
}
