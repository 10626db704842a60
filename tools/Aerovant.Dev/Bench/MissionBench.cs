using Aerovant.Desktop;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>
/// What a frame costs a newcomer in the first lesson: from his sign-up, through the briefing and the hangar, into the air on
/// the way to the rings, at a given quality. His game is timed alone; the service shares his process.
/// </summary>
internal static class MissionBench
{
    private const double ClimbSeconds = 12;

    public static void Run(QualityLevel level)
    {
        using var window = GameWindow.Open();
        using var world = new GameWorld();
        Campaign campaign = Campaign.Join(world, inWindow: true);
        campaign.Begin();
        GameClient player = campaign.Player;
        player.Peer.Run(() => ScriptedPilot.TakeControls(MissionPlans.Win));
        world.Advance(ClimbSeconds);
        if (!player.IsFlying)
            throw new InvalidOperationException("The newcomer is not in the air.");
        player.Peer.Run(() => Quality.Level = level);
        FrameBench.Measure(window, world, player);
    }
}
