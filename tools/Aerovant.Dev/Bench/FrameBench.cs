using System.Diagnostics;
using Aerovant.Desktop;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// What a frame costs a player in a full room, at the lowest quality or another, with every airplane in view over the island.
/// Only his own game is timed. The room's host and the service share his process, so the memory figure is an upper bound.
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 150;
    private const int TimedFrames = 250;

    public static void Run(QualityLevel level)
    {
        using var window = GameWindow.Open();
        Quality.Level = level;
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient player = world.AddPilot("Merlin", inWindow: true);
        Formation.Around(player, world);

        // His game has settled on its own choice of quality by now; the bench's is the one measured.
        player.Peer.Run(() => Quality.Level = level);

        // His frames are run here, apart from the host's.
        player.Peer.IsFrozen = true;
        SecondsPerFrame(WarmUpFrames, window.Show);
        BenchCommand.Report("fps", 1 / SecondsPerFrame(TimedFrames, window.Show));
        BenchCommand.Report("frame_cpu_ms", 1000 * SecondsPerFrame(TimedFrames, window.Rehearse));
        BenchCommand.Report("client_rss_mib", Environment.WorkingSet / (1024.0 * 1024));
        if (Formation.CountInView() < Formation.Size)
            throw new InvalidOperationException($"Only {Formation.CountInView()} airplanes were in view.");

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
