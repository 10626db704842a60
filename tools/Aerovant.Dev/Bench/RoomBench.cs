using Aerovant.Content;
using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What a room costs its host with every pilot in the air and firing. Only the host's own process is measured.</summary>
internal static class RoomBench
{
    private const double MeasuredSeconds = 10;
    private const double WarmUpSeconds = 3;
    private const double TakeOffPatienceSeconds = 60;

    /// <summary>The pilots' games run side by side, on half the machine; the host, in its own process, ticks alone.</summary>
    private static readonly int PeersAtOnce = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <param name="mode">The team battle by default, whose room has the two carriers sailing.</param>
    /// <param name="walkers">How many of the pilots leave their airplanes for the ground, where they walk about.</param>
    public static void Run(int pilotCount, GameTypeEnum mode = GameTypeEnum.TeamAerovant, int walkers = 0)
    {
        var host = new MeasuredHost();
        using var world = new GameWorld(new() { Modes = [(int)mode] }, launcher: host);
        host.PlugInto(world.Group);
        world.Group.PeersAtOnce = PeersAtOnce;

        var pilots = new GameClient[pilotCount];
        world.Together([.. Enumerable.Range(0, pilotCount)], index => pilots[index] = world.AddClient($"Pilot{index + 1}"));
        world.Together(pilots, pilot =>
        {
            pilot.Register();
            pilot.JoinRoom();
            pilot.LeaveHangar();
            pilot.Peer.Run(() => ScriptedPilot.TakeControls(CrossTheMap));
        });
        world.Until(() => pilots.All(IsAirborne), TakeOffPatienceSeconds);
        Array.ForEach(pilots, pilot => pilot.Hold(Key.Space));
        foreach (var walker in pilots.Take(walkers))
        {
            walker.Peer.Run(() =>
            {
                ScriptedPilot.TakeControls(_ => { }).StandDown();
                MyGameManager.Instance().getSetScreen()!.InitFPS(Vector3.Zero, false);
            });
        }

        world.Until(() => pilots.Take(walkers).All(IsOnFoot), TakeOffPatienceSeconds);
        foreach (var walker in pilots.Take(walkers))
        {
            walker.Release(Key.Space);
            walker.Hold(Key.W);
            walker.Hold(Key.D);
        }

        world.Advance(WarmUpSeconds);

        long bytesDown = 0;
        world.Group.Network.Sending += (from, _, bytes) => bytesDown += from == MeasuredHost.Port ? bytes.Length : 0;
        host.BeginMeasuring();
        world.Advance(MeasuredSeconds);

        BenchCommand.Report("pilots_flying", pilots.Count(IsAirborne));
        if (walkers > 0)
            BenchCommand.Report("persons_on_foot", pilots.Count(IsOnFoot));
        host.Report();
        BenchCommand.Report("client_down_kib_s", bytesDown / 1024.0 / MeasuredSeconds / pilotCount);
    }

    /// <summary>Each at a height of his own, so that they do not shoot each other down.</summary>
    private static void CrossTheMap(ScriptedPilot pilot) =>
        pilot.FlyTo(Maps.Middle with { Y = 200 + 20 * SmartFoxManager.PlayerId });

    private static bool IsOnFoot(GameClient pilot) => pilot.Peer.Get(() =>
        SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { spawned: true, isFPS: true, crashed: false });

    private static bool IsAirborne(GameClient pilot) =>
        pilot.IsFlying
        && pilot.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is PropellerManager { grounded: false });
}
